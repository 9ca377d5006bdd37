/*
 * Prepares a logged-in game with predictable stats and gives the battle tests their tools. A test
 * usually fills a deck with LineUp, enters a stage, a challenge or the arena, and then drives the
 * scene with steps and pointer input. The Enter methods replace the game's tables or the manager's
 * selection first and load the scene last, because the battle is built from them. Time passes only
 * through the stepping helpers, so the tests count in steps and don't depend on the real clock.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Playtest.Monkeying;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Tests.Battle;

/// <summary>The base of tests that play the battle scene with the sample characters, a few monsters and a plain model.</summary>
public abstract class BattleTest : HubTest
{
    /// <summary>Never moves, and hardly hurts or dies.</summary>
    protected const int Post = 501;

    /// <summary>Dies at the first hit.</summary>
    protected const int Gnat = 502;

    /// <summary>Kills at the first hit.</summary>
    protected const int Ogre = 503;

    /// <summary>
    /// What each monster row of SetUpGame carries as its money.
    /// </summary>
    protected const int KillGold = 7;
    protected const string DeckUpload = "users/update/deck-mmr/77";

    private const string ModelPath = "test/unit";

    /// <summary>
    /// Runs before the constructor of a derived class, which may therefore line up units and enter
    /// a stage itself, as CameraTests does.
    /// </summary>
    protected BattleTest() : base(hasArt: true) => SetUpGame();

    protected static StageManager Manager => StageManager.GetInstance;

    /// <summary>
    /// Looked up anew at each use, so after a second Enter it gives the new scene's stage and not
    /// the old one.
    /// </summary>
    protected static PlayStage Stage => Scenes.Find<PlayStage>() ?? throw new InvalidOperationException("No battle is loaded.");

    protected static TileMapManager Board => Stage.Owner.Require<TileMapManager>();

    protected static IngameUIController Hud =>
        IngameUIController.Find() ?? throw new InvalidOperationException("No battle is loaded.");

    protected static List<Character> Friends => Stage.FriendCharacterList;

    protected static List<Character> Enemies => Stage.EnemyCharacterList;

    protected static IEnumerable<Tile> Tiles => Enumerable.Range(1, 100).Select(TileAt);

    protected static Tile TileAt(int index) =>
        Board.GetTileObject(Tile.TileType.Player, index) ?? throw new InvalidOperationException($"Tile {index} is gone.");

    /// <summary>
    /// In ascending order of index, and with several entries for a unit that covers more than one
    /// tile.
    /// </summary>
    protected static int[] TilesOf(Character unit) =>
        [.. Tiles.Where(tile => tile.OnTileCharacterObject == unit).Select(tile => tile.Index)];

    /// <summary>
    /// The tile counts on the enemy's own grid. The result also serves as a plain stage monster,
    /// where EnterStage takes it.
    /// </summary>
    protected static WaveMonsterData Monster(int monster, int tile, int spawnTime = 0) =>
        new() { monsterIndex = monster, locAuto = tile, spawnTime = spawnTime };

    /// <summary>Recruits units into a line-up, each anchored on a tile.</summary>
    protected static void LineUp(int deck, params (int Character, int Tile)[] units)
    {
        // Turns a tile into a cell: 55 gives column 54 % 10 = 4 and row 9 - 54 / 10 = 4. The
        // assertion stops a test whose line-up was refused before it can mislead.
        foreach (var (character, tile) in units)
            Assert.True(Place(Recruit(character)[0], (tile - 1) % 10, 9 - (tile - 1) / 10, deck));
    }

    protected static void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Runtime.Current.Step();
    }

    protected static void Wait(float seconds) => Step((int)MathF.Round(seconds * Time.StepsPerSecond));

    /// <summary>Steps until the condition holds, and answers how many steps that took.</summary>
    protected static int StepUntil(Func<bool> condition, float seconds = 30)
    {
        // The condition is tested before the first step, so one that already holds answers 0 and
        // lets no time pass. Multiplied by Time.Delta, the answer is the time in seconds.
        int steps = 0;
        for (; !condition(); steps++)
        {
            // Bounds the loop in game time, so that a condition that never comes true fails the
            // test instead of hanging it.
            Assert.True(steps < seconds * Time.StepsPerSecond, $"Still waiting after {seconds} s.");
            Step();
        }

        return steps;
    }

    /// <summary>The screen point of a place above the middle of a tile.</summary>
    protected static Vector2 Over(int tile, float height = 0, float right = 0) =>
        Scenes.Find<Camera>()?.WorldToScreenPoint(TileAt(tile).GetTilePosition() + new Vector3(right, height, 0))
            .AsVector2() ?? default;

    protected static void MoveTo(Vector2 point)
    {
        // The input only takes effect in a step, so each pointer helper runs at least one before
        // it returns.
        Runtime.Current.Input.MovePointer(point);
        Step();
    }

    protected static void Press(Vector2 point)
    {
        // The pointer arrives in a step of its own, so that the press begins at the point and not
        // on the way to it.
        MoveTo(point);
        Runtime.Current.Input.PressPointer();
        Step();
    }

    protected static void Release()
    {
        Runtime.Current.Input.ReleasePointer();
        Step(2);
    }

    /// <summary>
    /// Goes from one point to the other in a single move and without holding still. Cards of the
    /// strip are held for a while first, so tests spell that gesture out.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Release();
    }

    protected static void AssertBoardShowsItsLineUp()
    {
        Assert.All(Tiles, tile => Assert.True(tile.Exists()));
        Assert.Empty(Invariants.OfBoard(Board));

        foreach (var unit in Friends)
        {
            // A unit stands in the middle of its tiles: one that covers 55 and 56 belongs on the
            // line between them.
            var middle = TilesOf(unit).Aggregate(Vector3.Zero, (sum, tile) => sum + TileAt(tile).GetTilePosition())
                / TilesOf(unit).Length;
            Assert.InRange(Vector3.Distance(middle, unit.Position), 0, 0.001f);
        }
    }

    protected void SetUpGame()
    {
        LogIn();
        // Stats follow from tier and group, so a test can work them out: a unit of tier 2 has 200
        // hp and 20 attack. Group 3 alone gets attack type 2 and a range of 9.
        foreach (var row in GameData.characterData.characters)
        {
            (row.model, row.scale, row.thumbnail, row.stringIndex) = (ModelPath, 10, "Fennik1", $"{row.unitGroup}");
            (row.hp, row.attack, row.attackSpeed, row.movement) = (100 * row.tier, 10 * row.tier, 0.5f * row.unitGroup, 2);
            (row.attackType, row.attackRange) = row.unitGroup == 3 ? (2, 9) : (1, 1);
        }

        GameData.monsterData = new() { characters = [Row(Post, 100_000, 1, 0), Row(Gnat, 1, 1, 2), Row(Ogre, 150, 1000, 2)] };
        // Registered before any scene loads, since every character and monster row names this path
        // as its model.
        Resources.RegisterTemplate(ModelPath, () => UnitModel.Build(PlainModel()));

        static CharacterData Row(int id, int hp, int attack, float movement) => new()
        {
            characterIndex = id,
            unitGroup = id,
            tier = 1,
            size = 1,
            model = ModelPath,
            scale = 10,
            money = KillGold,
            hp = hp,
            attack = attack,
            attackSpeed = 1,
            attackType = 1,
            movement = movement,
        };
    }

    protected void EnterStage(params NPCData[] monsters)
    {
        // The table is replaced by a single stage, and the selection has to name that one. Without
        // monsters the enemy's side stays empty.
        GameData.stageData = new() { stages = [new() { map = 1, stage = 1, npcs = monsters }] };
        Manager.LobbyUIScelectStageData(1, 1);
        Enter(StageModeType.Normal);
    }

    /// <param name="map">1 for the easy map, 2 for the normal one.</param>
    protected void EnterChallenge(int map, params WaveMonsterData[][] waves)
    {
        // Both maps share the same waves, so a test that compares them sees only what the choice
        // of map changes.
        var waveMap = new WaveMapData { waves = [.. waves.Select(monsters => new WaveData { monsters = monsters })] };
        GameData.waveData = new() { waveDatas = [waveMap, waveMap] };
        Manager.LobbyUISelectWaveMapData(map);
        Enter(StageModeType.Challenge);
    }

    protected void EnterArena(params DeckData[] opponents)
    {
        var decks = new AllDecks();
        decks.Main.deckDatas = opponents;
        Manager.ArenaTargetUserRankInfo = new RankingGamebase();
        // The opponent's line-up is handed over as JSON text, so entering the arena also covers
        // reading it back.
        Manager.ArenaTargetUserInfo = new PvPUser { deck = Json.Write(decks) };
        Enter(StageModeType.Arena);
    }

    // As tall as a large one-tile creature, so that it hides part of the tile behind it.
    private static Model PlainModel()
    {
        // Two opposite corners and no triangles are enough: they span the box, 1 wide and 1.3
        // tall, from which the model's size is taken.
        Vertex[] corners = [new() { Position = new(-0.5f, 0, -0.5f) }, new() { Position = new(0.5f, 1.3f, 0.5f) }];
        string[] clips = [ClipName.Idle, ClipName.Move, ClipName.Attack];
        return new Model(
            new Mesh(corners, []),
            [new Bone(-1, default)],
            [.. clips.Select(name =>
                new AnimationClip(name, 1, Loops: name != ClipName.Attack, [[BonePose.Rest, BonePose.Rest]]))]);
    }

    private void Enter(StageModeType mode)
    {
        // The mode is set before the load, because the scene that comes up is built for it. The
        // two seconds let the scene get under way before a test touches it.
        Manager.ModeType = mode;
        Scenes.Load(SceneName.PlayStage);
        Wait(2);
        Settle();
    }
}
