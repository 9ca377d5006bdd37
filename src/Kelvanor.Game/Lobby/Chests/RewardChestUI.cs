/*
 * Shows one kind of nest on the home tab. SetUI looks the nest up by its pkgCode and picks the
 * full or the empty look; a routine begun in Start then calls UpdateTime every second to move the
 * countdown, the picture and the bar. A press hands the nest to the callback. PictureOf and NameOf
 * hold no state and serve the close-up popup as well.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The home tab's slot for one kind of nest: how many wait, and how long until the first hatches.</summary>
public sealed partial class RewardChestUI : View
{
    private RewardChest? chestData;
    /// <summary>
    /// The full wait in seconds. It is 0 for an empty slot, for which UpdateTime returns before it
    /// divides.
    /// </summary>
    private int coolTime;
    private Action<RewardChest?>? callback;

    /// <summary>The picture of a nest that is still warming, or that is ready to hatch.</summary>
    public static string PictureOf(int pkgCode, bool isReady) =>
        $"UITexture/public/Set_Item_{(pkgCode == GameData.CHESTBOX_NORMAL ? "Normal" : "Silver")}{(isReady ? "1" : "")}";

    public static string NameOf(int pkgCode) =>
        LocalManager.GetStr(pkgCode == GameData.CHESTBOX_NORMAL ? TextId.BasicNest : TextId.SilverNest);

    /// <summary>
    /// Has to be called again when the number of nests changes, since the timer's updates do not
    /// rewrite the count.
    /// </summary>
    public void SetUI(int pkgCode, Action<RewardChest?> callback)
    {
        this.callback = callback;
        chestName.Text = NameOf(pkgCode);
        // A nest with a count of 0 is treated like a missing one, so null alone stands for an
        // empty slot below.
        chestData = GameData.myRewardChest.GetRewardChest(pkgCode) is { count: > 0 } chest ? chest : null;
        coolTime = (int)(chestData?.CoolTime.TotalSeconds ?? 0);
        chestNumberBox.Active = progressBar.Active = backImageActive.Active = chestData is not null;
        backImageInactive.Active = emptyText.Active = chestData is null;
        numberOfChest.Text = $"{chestData?.count}";
        UpdateTime();
    }

    public void UpdateTime()
    {
        if (chestData is not { count: > 0 })
            return;

        var left = chestData.GetLeftCoolTime();
        bool isOpenable = left <= TimeSpan.Zero;
        leftTime.Text = Formats.Countdown(isOpenable ? TimeSpan.Zero : left);
        chestImage.Show(PictureOf(chestData.pkgCode, isOpenable));
        // TotalSeconds is a double, so the fraction survives: 900 of 3600 seconds left give 0.75.
        progressFront.Value = (float)(1 - left.TotalSeconds / coolTime);
        readyLight.Active = chestImage.Require<Pulse>().Enabled = isOpenable;
    }

    /// <summary>
    /// An empty slot passes null, which the callback has to expect.
    /// </summary>
    public void ReceiveButtonOnclick() => callback?.Invoke(chestData);

    protected override void Start() => StartRoutine(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            UpdateTime();
            yield return Wait.Seconds(1);
        }
    }
}
