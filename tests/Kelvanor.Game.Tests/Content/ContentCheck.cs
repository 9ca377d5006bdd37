using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Content;

/// <summary>The base of the checks on the packaged content.</summary>
public abstract class ContentCheck : IClassFixture<LoadedGame>
{
    protected const int Melee = (int)AttackType.Melee;
    protected const int Ranged = (int)AttackType.Range;

    protected static CharacterData[] Characters => GameData.characterData.characters;

    protected static CharacterData[] Monsters => GameData.monsterData.characters;

    protected static CharacterData[] Fighters => [.. Characters, .. Monsters];

    protected static StageRewardData[] Rewards =>
        [.. GameData.stageRewardData.stageRewards, .. GameData.waveRewardData.stageRewards];

    protected static IEnumerable<string> Sceneries => GameData.stageData.stages.Select(row => row.sceneData)
        .Union(GameData.waveData.waveDatas.Select(row => row.sceneData));

    /// <summary>The packaged sound of that name: music is kept apart from the effects.</summary>
    protected static string SoundPath(string name) =>
        (name.StartsWith("BGM_", StringComparison.Ordinal) ? SoundManager.BGMPath : SoundManager.EffectPath) + name;

    /// <summary>What two of the character merge into; null for a top tier.</summary>
    protected static CharacterData? NextTier(CharacterData row) =>
        GameData.characterData.GetCharacter(GameData.characterData.GetNextTierCharacterIndex(row.characterIndex));

    /// <summary>Fails with a list of every row that breaks the rule, so that a designer can mend them in one go.</summary>
    protected static void Require<T>(IEnumerable<T> rows, Func<T, bool> holds, string rule) where T : notnull
    {
        List<T> all = [.. rows];
        string[] broken = [.. all.Where(row => !holds(row)).Select(Describe).Distinct()];
        Assert.True(all.Count > 0, $"{rule}: there is nothing to check.");
        Assert.True(broken.Length == 0, $"{rule}. Broken by:\n{string.Join('\n', broken)}");
    }

    protected static void RequireUnique<T>(IEnumerable<T> keys, string rule) where T : notnull
    {
        var counts = keys.CountBy(key => key).ToDictionary();
        Require(counts.Keys, key => counts[key] == 1, rule);
    }

    protected static bool CountsFrom(int first, IEnumerable<int> numbers) =>
        numbers.Order().Index().All(entry => entry.Item == first + entry.Index);

    protected static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<string>();

    /// <summary>Every string that the game's code uses, which is how it names resources.</summary>
    protected static IEnumerable<string> StringsInCode()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(GameData).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }

    private static string Describe<T>(T row) where T : notnull => row is string or ValueType ? $"{row}" : Json.Write(row);
}
