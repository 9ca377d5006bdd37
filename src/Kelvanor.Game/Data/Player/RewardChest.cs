namespace Kelvanor.Game.Data;

/// <summary>The waiting chests of one kind, whose timers run one after another.</summary>
public sealed class RewardChest(int _pkgCode)
{
    public int pkgCode = _pkgCode;
    public long slotTimeLong = Clock.ToFileTime(Clock.Now);
    public int count;

    public RewardChest() : this(0) { }

    public TimeSpan CoolTime => TimeSpan.FromSeconds(pkgCode switch
    {
        GameData.CHESTBOX_NORMAL => GameData.CHESTBOX_BASIC_COOLTIMESECOND,
        GameData.CHESTBOX_SILVER => GameData.CHESTBOX_EPIC_COOLTIMESECOND,
        _ => 0,
    });

    public DateTime GetSlotTime() => Clock.FromFileTime(slotTimeLong);

    public void SetSlotTime(DateTime _slotTime) => slotTimeLong = Clock.ToFileTime(_slotTime);

    /// <summary>Negative once the current chest is ready.</summary>
    public TimeSpan GetLeftCoolTime() => GetSlotTime() - Clock.Now + CoolTime;

    /// <summary>The crystals that open the current chest at once: at least one while any time is left.</summary>
    public int GetPaidOpenCashPrice()
    {
        var left = GetLeftCoolTime();
        if (CoolTime == TimeSpan.Zero || left <= TimeSpan.Zero)
            return 0;

        return Math.Max(1, (int)(left.TotalMinutes * GameData.CASHAMOUNT_ONEMINUTE));
    }

    public void DeductCoolTime(int minutes) => SetSlotTime(GetSlotTime().AddMinutes(-minutes));
}
