/*
 * Draws one reward box of the mileage bar as locked, ready to claim or claimed. InitUI picks the
 * look from the step's progress and goal, and keeps the process and the callback. A click passes
 * that process on whatever the box shows, so the callback has to decide whether a reward is due.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>A box on the mileage bar, with the points that open it.</summary>
public sealed class MissionMileageUIUnit : View
{
    private const string Locked = "UITexture/public/Icon_Inactive_Treasur";
    private const string Reached = "UITexture/public/Icon_Active_Treasur";

    private readonly Label mileageText;
    private readonly Picture mileageImage, mileageCompleteImage, readyLight;
    private MissionProcess? mProcess;
    private Action<MissionProcess?>? buttonCallback;

    public MissionMileageUIUnit() => Layout(
        Pressable(ReceiveButton_Clicked,
            readyLight = Sunburst(250).Hidden(),
            mileageImage = Picture(Locked).With(new Pulse(amount: 0.08f) { Enabled = false }),
            mileageCompleteImage = Icon(Icons.Check, 96).At(Anchor.Center, 20).Hidden(),
            mileageText = Label().FontSize(TextSize.Small).At(Anchor.Bottom, y: -34)).Size(136));

    public void InitUI(MissionProcess? missionProcess, Action<MissionProcess?>? callback)
    {
        if (missionProcess is null)
            return;

        (mProcess, buttonCallback) = (missionProcess, callback);
        // An unknown mission, or one outside the two mileage groups, leaves the look as it was.
        if (GameData.missionData.GetMission(mProcess.missionIndex)
            is not { objGroup: MissionGroupType.MileageDaily or MissionGroupType.MileageWeekly } step)
            return;

        // With a goal of 50, a progress of 49 shows the locked box; 50 shows the open one, lit and
        // pulsing until the reward is received, then with the check mark.
        bool isReached = mProcess.currentProgress >= step.goal;
        mileageText.Text = Formats.Price(step.goal);
        mileageImage.Show(isReached ? Reached : Locked);
        mileageCompleteImage.Active = isReached && mProcess.isRewardReceived;
        readyLight.Active = mileageImage.Require<Pulse>().Enabled = isReached && !mProcess.isRewardReceived;
    }

    public void ReceiveButton_Clicked() => buttonCallback?.Invoke(mProcess);
}
