using System.Text.RegularExpressions;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;
using Kelvanor.Platform.Accounts;
using Kelvanor.Platform.Pages;
using LoginScreen = Kelvanor.Game.Lobby.Lobby;

namespace Kelvanor.Playtest.Faulting;

// Each fault, what the player does about it, and what must have come through.
public sealed partial class Faults
{
    private const int Kilobyte = 1024;

    private string Database => Path.Combine(DataFolder, "server.db");

    private int DamagedFiles => Directory.GetFiles(DataFolder, "*damaged*").Length;

    /// <summary>
    /// A unit is claimed from the mail, and the player is off to a battle before the answer comes; it comes seconds later,
    /// in the battle scene. The army must have the unit, and the server must have what the player sees.
    /// </summary>
    private void HoldUpAnswers()
    {
        ReachLobby();
        if (pilot.Shown<PopupUIAttendance>().FirstOrDefault() is { } calendar)
        {
            pilot.ClickIcon(Icons.Hand, calendar);
            pilot.ClickText(TextId.Ok);
            pilot.ClickIcon(Icons.Close);
        }

        pilot.OpenMail();
        pilot.Settle();
        int army = GameData.myArmy.armyDatas.Length;

        pilot.IsLineStalled = true;
        if (TryClick(TextId.Claim))
            pilot.Step();
        int coming = GameData.UnitsOnTheirWay;
        pilot.ClickIcon(Icons.Close);
        EnterNextStage();
        int delay = random.Next(2, 9);
        pilot.Wait(delay);
        pilot.IsLineStalled = false;
        pilot.Settle();
        notes.Add($"the answer to a claim of {coming} units came {delay} s into the battle");

        int missing = army + coming - GameData.myArmy.armyDatas.Length;
        if (missing > 0)
        {
            lost += missing;
            findings.Add($"{missing} units of a claimed mail never joined the army");
        }

        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.AwaitResult();
        pilot.LeaveResult();
        Compare("an answer that came late", Progress.OfClient(), Progress.OnServer(pilot));
    }

    /// <summary>A few kilobytes of server.db are overwritten after a clean stop, at places that the seed picks.</summary>
    private void DamageDatabase()
    {
        ReachLobby();
        var (had, player, damagedBefore) = (Progress.OnServer(pilot), GameData.userId, DamagedFiles);
        pilot.Restart(_ =>
        {
            long length = new FileInfo(Database).Length;
            for (int region = random.Next(1, 4); region > 0; region--)
                Overwrite(Database, random.NextInt64(length), random.Next(1, 5) * Kilobyte);
        });

        ReachLobby();
        if (GameData.userId != player)
            findings.Add($"the player came back as {GameData.userId}, not {player}");
        Compare("a damaged server.db", had, Progress.OnServer(pilot));
        kept += DamagedFiles - damagedBefore;
        notes.Add(DamagedFiles > damagedBefore ? "the damaged file was kept aside" : "the damage went unnoticed");
    }

    /// <summary>
    /// The game's server stops a few seconds into a battle and starts again a few seconds later, as a server does that
    /// is restarted. The battle's outcome must reach it.
    /// </summary>
    private void StopServerMidBattle()
    {
        ReachLobby();
        EnterNextStage();
        pilot.AutoPlace();
        pilot.PressPlay();
        var server = pilot.Server ?? throw new InvalidOperationException("The game has no server of its own.");
        var (into, down) = (random.Next(1, 4), random.Next(2, 7));
        pilot.Wait(into);
        pilot.IsServerDown = true;
        server.Stop();
        pilot.Wait(down);
        server.Start();
        pilot.IsServerDown = false;
        notes.Add($"stopped {into} s into the battle for {down} s");

        pilot.AwaitResult();
        pilot.LeaveResult();
        Compare("a stopped server", Progress.OfClient(), Progress.OnServer(pilot));
    }

    /// <summary>
    /// Four bytes of one copy of device.key, or of both, are flipped between two runs. One damaged copy is mended; for
    /// two, the player puts back the key from the backup and tries again.
    /// </summary>
    private void DamageKeys(bool both)
    {
        ReachLobby();
        var (had, player) = (Progress.OnServer(pilot), GameData.userId);
        string[] names = both ? [DeviceKey.FileName, DeviceKey.CopyName] : [random.Next(2) == 0 ? DeviceKey.FileName : DeviceKey.CopyName];
        pilot.Restart(folder =>
        {
            foreach (string name in names)
                FlipBytes(Path.Combine(folder, name), count: 4);
        });

        if (both)
        {
            Await<DamagedKeyCard>("the question about the damaged key");
            foreach (string name in new[] { DeviceKey.FileName, DeviceKey.CopyName })
                File.Copy(Path.Combine(backup, name), Path.Combine(DataFolder, name), overwrite: true);
            pilot.ClickText(TextId.TryAgain);
        }

        ReachLobby();
        if (GameData.userId != player)
            findings.Add($"the player came back as {GameData.userId}, not {player}");
        Compare(both ? "two damaged keys" : "a damaged key", had, Progress.OnServer(pilot));
    }

    /// <summary>
    /// Nothing can be written while the player goes round the lobby and fights a battle; then the disk has room again. The
    /// game must not fall over, what the server had stored must still be there after a restart, and what was played
    /// meanwhile must reach the server and the save files once there is room.
    /// </summary>
    private void FillDiskWhilePlaying()
    {
        ReachLobby();
        using (var disk = FullDisk.Fill())
        {
            pilot.ClickText(TextId.Settings);
            pilot.ClickText(TextId.Notifications);
            pilot.ClickIcon(Icons.Close);
            player.Gather();
            player.FightNextStage();
            pilot.Settle();
            bool waited = pilot.IsWaitingForRoom;
            disk.Dispose();
            pilot.AwaitRoom();
            notes.Add($"saves that failed and said so: {Regex.Count(disk.Printed, "Could not save")}");
            notes.Add(waited ? "changes waited for room" : "no change had to wait for room");
        }

        pilot.Wait(3);
        if (SafeFile.HasUnsaved)
        {
            lost++;
            findings.Add("a save that failed on the full disk was not made once there was room");
        }

        foreach (var file in Enum.GetValues<LocalFilePath>())
        {
            string path = GameData.GetLocalFilePath(file);
            if (File.Exists(path) && JsonParser.LoadJsonFilePathAES<object>(path) is null)
            {
                lost++;
                findings.Add($"the save file {file} cannot be read after a full disk");
            }
        }

        // What the player had before is in what the game shows now, less what was merged or spent meanwhile.
        var stored = Progress.OnServer(pilot);
        Compare("play while the disk was full", Progress.OfClient(), stored);
        pilot.Restart();
        ReachLobby();
        Compare("a restart after a full disk", stored, Progress.OnServer(pilot));
    }

    /// <summary>
    /// The player logs out and in while what was just played waits for room on a full disk. The login screen must say that
    /// the server has no room, whichever of its steps finds that out, rather than wait for room; once there is room the
    /// player is let in to find it all there.
    /// </summary>
    private void LogInOnFullDisk()
    {
        ReachLobby();
        Progress played;
        using (var disk = FullDisk.Fill())
        {
            player.FightNextStage();
            pilot.Settle();
            (played, bool waited) = (Progress.OfClient(), pilot.IsWaitingForRoom);
            pilot.ClickText(TextId.Settings);
            pilot.ClickText(TextId.Logout);
            Within(Patience, "word that the server has no room", () =>
            {
                if (Scenes.Find<LoginScreen>() is { popup: { isActive: true } popup }
                    && popup.txtMessage.Text.Contains("507 Insufficient Storage", StringComparison.Ordinal))
                    return true;
                if (!TryClick(TextId.Ok) && Scenes.Find<LoginScreen>() is { guestButton.Interactable: true })
                    TryClick(TextId.GuestLogin);
                return false;
            });
            notes.Add(waited ? "changes waited for room" : "no change had to wait for room");
        }

        pilot.AwaitRoom();
        ReachLobby();
        Compare("a login on a full disk", played, Progress.OnServer(pilot));
    }

    /// <summary>
    /// The game starts on a full disk, so its server cannot open its records. The player must be told, and once there is
    /// room again, Try again must lead into the game with nothing lost.
    /// </summary>
    private void FillDiskBeforeStart()
    {
        ReachLobby();
        var had = Progress.OnServer(pilot);
        FullDisk? disk = null;
        try
        {
            pilot.Restart(_ => disk = FullDisk.Fill());
            Await<ServerDownCard>("word that the server cannot start");
        }
        finally
        {
            disk?.Dispose();
        }

        pilot.ClickText(TextId.TryAgain);
        ReachLobby();
        Compare("a start on a full disk", had, Progress.OnServer(pilot));
    }

    private void EnterNextStage()
    {
        pilot.OpenStages();
        pilot.ClickText(TextId.PlayStage);
        pilot.AwaitBattle();
        while (pilot.Shown<MergeTutorialPopup>().Any())
            pilot.Click(Screen.Bounds.Center);
    }

    private void Overwrite(string path, long offset, int length)
    {
        byte[] garbage = new byte[length];
        random.NextBytes(garbage);
        using var file = File.OpenWrite(path);
        file.Position = offset;
        file.Write(garbage);
    }

    private void FlipBytes(string path, int count)
    {
        byte[] bytes = File.ReadAllBytes(path);
        for (int i = 0; i < count; i++)
            bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
        File.WriteAllBytes(path, bytes);
    }
}
