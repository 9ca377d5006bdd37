/*
 * Checks how the device key survives damage to its files. The key stands in two files of the same
 * content, a main one and a copy, each with the key on its first line and a checksum on its
 * second. Most tests call DeviceKey directly on a temporary folder: they load or replace a key,
 * spoil the files with Damage, load again, and look at both the key returned and the files set
 * aside. The longest test does the same through a running game, where the player meets a card when
 * neither file can be used.
 */
using Kelvanor.Game.Data;
using Kelvanor.Platform.Accounts;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Online;

public sealed class DeviceKeyTests : IDisposable
{
    /// <summary>
    /// A key of 64 characters, as long as a generated one, to be written alone without a checksum
    /// line.
    /// </summary>
    private const string OldKey = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The names of files set aside carry this time to the second, so passing it repeatedly makes
    /// those names compete.
    /// </summary>
    private static readonly DateTime Now = new(2027, 3, 10, 9, 0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("kelvanor-key-").FullName;

    private string Main => Path.Combine(folder, DeviceKey.FileName);

    private string Copy => Path.Combine(folder, DeviceKey.CopyName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_first_start_writes_the_key_twice_each_with_its_checksum()
    {
        string key = DeviceKey.Load(folder, Now)!;

        Assert.Equal(64, key.Length);
        Assert.Equal(File.ReadAllText(Main), File.ReadAllText(Copy));
        // The key is compared as text but the checksum only by its length of 16, hence the cast to
        // object for a mixed list.
        Assert.Equal([key, 16], File.ReadAllLines(Main).Select((line, i) => i == 0 ? (object)line : line.Length));
        Assert.Equal(key, DeviceKey.Load(folder, Now));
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
        // Both files have the same content at this point, so the text of the main one is the
        // expected end state for either.
        string key = DeviceKey.Load(folder, Now)!, sound = File.ReadAllText(Main), path = Path.Combine(folder, file);

        Damage(path, damage);
        // Taken before the next Load, which mends the file and so overwrites these bytes.
        byte[] damaged = File.Exists(path) ? File.ReadAllBytes(path) : [];

        Assert.Equal(key, DeviceKey.Load(folder, Now));
        Assert.Equal((sound, sound), (File.ReadAllText(Main), File.ReadAllText(Copy)));
        // A deleted file leaves nothing to set aside; an emptied one still does, so a kept file of
        // no bytes is expected.
        Assert.Equal(
            damage == "deleted" ? [] : [damaged],
            Directory.GetFiles(folder, $"{file}.{DeviceKey.Damaged}-*").Select(File.ReadAllBytes));
    }

    // device.key is the file that the damaged-key card asks to put back, so it is the one used.
    [Theory]
    [InlineData(DeviceKey.FileName)]
    [InlineData(DeviceKey.CopyName)]
    public void Two_sound_copies_that_differ_use_device_key_and_keep_the_other(string putBack)
    {
        string backup = Path.Combine(folder, "backup.key");
        string old = DeviceKey.Load(folder, Now)!, oldFile = File.ReadAllText(Main);
        // With the main file moved away and the copy deleted, the folder looks like a first start,
        // so the next Load makes a different key.
        File.Move(Main, backup);
        File.Delete(Copy);
        string fresh = DeviceKey.Load(folder, Now)!, freshFile = File.ReadAllText(Main);

        // The fresh key stands in both copies, as after a new account; the old one is put back in one of them.
        File.Copy(backup, Path.Combine(folder, putBack), overwrite: true);
        // The main file decides: the old key put back there wins and the fresh file is kept, while
        // the old key put back in the copy loses and is itself kept.
        var (used, other, otherFile) = putBack == DeviceKey.FileName ? (old, fresh, freshFile) : (fresh, old, oldFile);

        Assert.Equal(used, DeviceKey.Load(folder, Now));
        // The file set aside is named after the copy in both cases, even when the losing key had
        // stood in the main file too.
        string kept = Assert.Single(Directory.GetFiles(folder, $"{DeviceKey.CopyName}.{DeviceKey.Unused}-*"));
        Assert.Equal(otherFile, File.ReadAllText(kept));
        Assert.Equal(File.ReadAllText(Main), File.ReadAllText(Copy));

        // Put back in its turn, the kept key opens its account again, and the other is kept the same way.
        File.Copy(kept, Main, overwrite: true);
        Assert.Equal(other, DeviceKey.Load(folder, Now));
        Assert.Equal(2, Directory.GetFiles(folder, $"{DeviceKey.CopyName}.{DeviceKey.Unused}-*").Length);
    }

    [Fact]
    public void Files_kept_within_the_same_second_never_write_over_each_other()
    {
        List<string> damaged = [];
        for (int press = 0; press < 2; press++)
        {
            // The first Replace finds an empty folder, and the second must set aside the pair
            // damaged in the round before.
            DeviceKey.Replace(folder, Now);
            Damage(Main, "flipped");
            Damage(Copy, "checksum");
            damaged.AddRange([File.ReadAllText(Main), File.ReadAllText(Copy)]);
        }

        // Sets aside the second damaged pair, which makes two rounds of two files, four in all,
        // under the same second.
        DeviceKey.Replace(folder, Now);

        var kept = Directory.GetFiles(folder, "device.key*.damaged-*");
        Assert.Equal(4, kept.Length);
        // Sorted on both sides, since the order in which the directory lists the files says
        // nothing about when they were kept.
        Assert.Equal(damaged.Order(), kept.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_copy_that_cannot_be_written_leaves_no_draft_and_the_key_still_opens()
    {
        string key = DeviceKey.Load(folder, Now)!;
        File.Delete(Copy);
        // The directory has an entry inside, so it can neither be written as a file nor removed as
        // an empty directory.
        Directory.CreateDirectory(Path.Combine(Copy, "inside"));

        Assert.Equal(key, DeviceKey.Load(folder, Now));
        Assert.Equal([Main, Copy], Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_old_single_key_without_checksum_is_still_read_and_gains_its_checksum_and_copy()
    {
        File.WriteAllText(Main, OldKey + "\n");

        Assert.Equal(OldKey, DeviceKey.Load(folder, Now));
        // Spoiling the main file forces the next Load to rely on the copy, which proves that the
        // first Load wrote a usable one.
        Damage(Main, "flipped");
        Assert.Equal(OldKey, DeviceKey.Load(folder, Now));
        Assert.Equal(2, File.ReadAllLines(Copy).Length);
    }

    [Theory]
    [InlineData("flipped", "flipped")]
    [InlineData("flipped", "deleted")]
    [InlineData("emptied", "deleted")]
    public void Both_copies_damaged_give_no_key_and_a_new_one_keeps_the_damaged_files(string mainDamage, string copyDamage)
    {
        DeviceKey.Load(folder, Now);
        Damage(Main, mainDamage);
        Damage(Copy, copyDamage);
        string damaged = File.ReadAllText(Main);

        // Asked twice, because a refused Load must not quietly create a key that the second call
        // would then return.
        Assert.Null(DeviceKey.Load(folder, Now));
        Assert.Null(DeviceKey.Load(folder, Now));

        string fresh = DeviceKey.Replace(folder, new DateTime(2027, 3, 10, 9, 0, 0));
        Assert.Equal(fresh, DeviceKey.Load(folder, Now));
        // The suffix is the time given to Replace, 2027-03-10 09:00:00, written as
        // 20270310-090000.
        Assert.Equal(damaged, File.ReadAllText(Main + ".damaged-20270310-090000"));
    }

    [Fact]
    public void Both_copies_damaged_ask_the_player_and_a_key_put_back_from_a_backup_opens_the_old_account()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        // The user id and the coins together identify the account, so a new account cannot pass
        // for the old one.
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
        // DeviceKey.Load on an empty folder would write a new key, as at a first start, so this
        // shows that the card's button does not end in that.
        Assert.Empty(Directory.GetFiles(pilot.DataFolder, "device.key*"));
        pilot.Find<DamagedKeyCard>();

        File.Copy(backup, key, overwrite: true);
        pilot.ClickText(TextId.TryAgain);
        pilot.AwaitLobby();
        Assert.Equal(player, (GameData.userId, GameData.coin));

        // A first press only asks again; Try again takes that back.
        RestartWithBothCopiesDamaged(pilot);
        // The first round presses for a new account and then backs out, so the card must still be
        // there; the second presses and confirms, and the card must go.
        foreach (string then in new[] { TextId.TryAgain, TextId.KeyNewAccount })
        {
            pilot.ClickText(TextId.KeyNewAccount);
            Assert.True(pilot.Sees(TextId.KeyNewAccountConfirm));
            // Checked between the two presses: nothing is set aside before the player confirms.
            Assert.Empty(Directory.GetFiles(pilot.DataFolder, "device.key*.damaged-*"));
            pilot.Wait(5);
            pilot.ClickText(then);
            Assert.Equal(then == TextId.KeyNewAccount, !pilot.Shown<DamagedKeyCard>().Any());
        }

        pilot.AwaitLobby();
        Assert.NotEqual(player.userId, GameData.userId);
        Assert.Equal(2, Directory.GetFiles(pilot.DataFolder, "device.key*.damaged-*").Length);

        // The backup put back once more opens the old account, and the new one is not lost with its key.
        var fresh = (GameData.userId, GameData.coin);
        pilot.Restart(folder => File.Copy(backup, Path.Combine(folder, DeviceKey.FileName), overwrite: true));
        pilot.AwaitLobby();
        Assert.Equal(player, (GameData.userId, GameData.coin));
        // The new account's key was in both files until the backup replaced the main one, so it is
        // now found among the unused ones.
        string kept = Assert.Single(Directory.GetFiles(pilot.DataFolder, $"{DeviceKey.CopyName}.{DeviceKey.Unused}-*"));
        pilot.Restart(folder => File.Copy(kept, Path.Combine(folder, DeviceKey.FileName), overwrite: true));
        pilot.AwaitLobby();
        Assert.Equal(fresh, (GameData.userId, GameData.coin));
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
        // The same card object must still be there, not a new one raised by another login attempt.
        Assert.Same(card, pilot.Find<DamagedKeyCard>());
    }

    /// <summary>Four bytes flipped, as a failing disk does it.</summary>
    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "flipped":
                byte[] bytes = File.ReadAllBytes(path);
                // All four offsets lie within the 64 characters of the key, so the checksum line
                // stays whole and no longer matches. XOR turns '0' (0x30) into 0x11, and a second
                // pass over the same file would restore it.
                foreach (int at in (int[])[3, 17, 40, 61])
                    bytes[at] ^= 0x21;
                File.WriteAllBytes(path, bytes);
                break;
            case "checksum":
                var lines = File.ReadAllLines(path);
                // Keeps the key and the length of the checksum, so only comparing the checksum can
                // reveal the damage. The file must already have two lines.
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
