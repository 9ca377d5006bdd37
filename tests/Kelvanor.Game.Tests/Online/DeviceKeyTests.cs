using Kelvanor.Game.Data;
using Kelvanor.Platform.Accounts;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Online;

public sealed class DeviceKeyTests : IDisposable
{
    private const string OldKey = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    private readonly string folder = Directory.CreateTempSubdirectory("kelvanor-key-").FullName;

    private string Main => Path.Combine(folder, DeviceKey.FileName);

    private string Copy => Path.Combine(folder, DeviceKey.CopyName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_first_start_writes_the_key_twice_each_with_its_checksum()
    {
        string key = DeviceKey.Load(folder)!;

        Assert.Equal(64, key.Length);
        Assert.Equal(File.ReadAllText(Main), File.ReadAllText(Copy));
        Assert.Equal([key, 16], File.ReadAllLines(Main).Select((line, i) => i == 0 ? (object)line : line.Length));
        Assert.Equal(key, DeviceKey.Load(folder));
    }

    [Theory]
    [InlineData(DeviceKey.FileName, "flipped")]
    [InlineData(DeviceKey.CopyName, "flipped")]
    [InlineData(DeviceKey.FileName, "checksum")]
    [InlineData(DeviceKey.FileName, "deleted")]
    [InlineData(DeviceKey.CopyName, "deleted")]
    [InlineData(DeviceKey.FileName, "emptied")]
    public void A_damaged_or_missing_copy_is_mended_from_the_other(string file, string damage)
    {
        string key = DeviceKey.Load(folder)!, sound = File.ReadAllText(Main);

        Damage(Path.Combine(folder, file), damage);

        Assert.Equal(key, DeviceKey.Load(folder));
        Assert.Equal((sound, sound), (File.ReadAllText(Main), File.ReadAllText(Copy)));
    }

    [Fact]
    public void An_old_single_key_without_checksum_is_still_read_and_gains_its_checksum_and_copy()
    {
        File.WriteAllText(Main, OldKey + "\n");

        Assert.Equal(OldKey, DeviceKey.Load(folder));
        Damage(Main, "flipped");
        Assert.Equal(OldKey, DeviceKey.Load(folder));
        Assert.Equal(2, File.ReadAllLines(Copy).Length);
    }

    [Theory]
    [InlineData("flipped", "flipped")]
    [InlineData("flipped", "deleted")]
    [InlineData("emptied", "deleted")]
    public void Both_copies_damaged_give_no_key_and_a_new_one_keeps_the_damaged_files(string mainDamage, string copyDamage)
    {
        DeviceKey.Load(folder);
        Damage(Main, mainDamage);
        Damage(Copy, copyDamage);
        string damaged = File.ReadAllText(Main);

        Assert.Null(DeviceKey.Load(folder));
        Assert.Null(DeviceKey.Load(folder));

        string fresh = DeviceKey.Replace(folder, new DateTime(2027, 3, 10, 9, 0, 0));
        Assert.Equal(fresh, DeviceKey.Load(folder));
        Assert.Equal(damaged, File.ReadAllText(Main + ".damaged-20270310-090000"));
    }

    [Fact]
    public void Both_copies_damaged_ask_the_player_and_a_key_put_back_from_a_backup_opens_the_old_account()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        var player = (GameData.userId, GameData.coin);
        string key = Path.Combine(pilot.DataFolder, DeviceKey.FileName), backup = Path.Combine(folder, "backup.key");
        File.Copy(key, backup);

        RestartWithBothCopiesDamaged(pilot);
        pilot.ClickText(TextId.TryAgain);
        Assert.True(pilot.Sees(TextId.KeyStillDamaged));

        // Without the damaged files there is still no key, and no new account by the back door.
        foreach (string file in Directory.GetFiles(pilot.DataFolder, "device.key*"))
            File.Delete(file);
        pilot.ClickText(TextId.TryAgain);
        Assert.Empty(Directory.GetFiles(pilot.DataFolder, "device.key*"));
        pilot.Find<DamagedKeyCard>();

        File.Copy(backup, key, overwrite: true);
        pilot.ClickText(TextId.TryAgain);
        pilot.AwaitLobby();
        Assert.Equal(player, (GameData.userId, GameData.coin));

        // A first press only asks again; Try again takes that back.
        RestartWithBothCopiesDamaged(pilot);
        foreach (string then in new[] { TextId.TryAgain, TextId.KeyNewAccount })
        {
            pilot.ClickText(TextId.KeyNewAccount);
            Assert.True(pilot.Sees(TextId.KeyNewAccountConfirm));
            Assert.Empty(Directory.GetFiles(pilot.DataFolder, "device.key*.damaged-*"));
            pilot.Wait(5);
            pilot.ClickText(then);
            Assert.Equal(then == TextId.KeyNewAccount, !pilot.Shown<DamagedKeyCard>().Any());
        }

        pilot.AwaitLobby();
        Assert.NotEqual(player.userId, GameData.userId);
        Assert.Equal(2, Directory.GetFiles(pilot.DataFolder, "device.key*.damaged-*").Length);
    }

    private static void RestartWithBothCopiesDamaged(Pilot pilot)
    {
        pilot.Restart(folder =>
        {
            Damage(Path.Combine(folder, DeviceKey.FileName), "flipped");
            Damage(Path.Combine(folder, DeviceKey.CopyName), "flipped");
        });

        // The game logs in by itself, and the card waits for the player with the loading bar behind it.
        var card = pilot.Find<DamagedKeyCard>();
        Assert.True(pilot.Sees(TextId.KeyDamagedAdvice) && pilot.Texts.Contains(pilot.DataFolder));
        Assert.Equal(SceneName.Login, Scenes.Current);
        pilot.Wait(70);
        Assert.Same(card, pilot.Find<DamagedKeyCard>());
    }

    /// <summary>Four bytes flipped, as a failing disk does it.</summary>
    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "flipped":
                byte[] bytes = File.ReadAllBytes(path);
                foreach (int at in (int[])[3, 17, 40, 61])
                    bytes[at] ^= 0x21;
                File.WriteAllBytes(path, bytes);
                break;
            case "checksum":
                var lines = File.ReadAllLines(path);
                File.WriteAllText(path, $"{lines[0]}\n{new string('0', lines[1].Length)}\n");
                break;
            case "deleted":
                File.Delete(path);
                break;
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
        }
    }
}
