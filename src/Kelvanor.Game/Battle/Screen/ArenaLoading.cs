using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The versus intro of an arena battle: both players slide in, hold a moment, and fade away.</summary>
[ViewTemplate("prefab/Ingame/ArenaLoading")]
public sealed class ArenaLoading : View
{
    private const float SlideSpeed = 3;
    private const float HoldSeconds = 1;
    private const float GrowthPerSecond = 0.4f;

    /// <summary>The emblem counts as arrived this near the centre.</summary>
    private const float ArrivalDistance = 5;

    private readonly FadeOut fadecheck = new();
    private readonly VersusPanel MyInfoParent, TargetInfoParent;
    private readonly Picture BG, CenterImgae;
    private readonly Element front;

    private float FadeOutStartTime;
    private bool FadeoutStart;

    public ArenaLoading()
    {
        Layout(Stack(
            BG = new Picture(Resources.Load<Sprite>(Theme.Backdrop)) { Covers = true }.With(fadecheck),
            front = Stack(
                Sunburst(1700),
                (MyInfoParent = new VersusPanel(Theme.Secondary)).Root.At(Anchor.Center, y: -470),
                (TargetInfoParent = new VersusPanel(Theme.Danger)).Root.At(Anchor.Center, y: 470),
                CenterImgae = Icon(Icons.Versus, 420))));
        MyInfoParent.Root.LocalPosition = new Vector3(-Screen.Width, 0, 0);
        TargetInfoParent.Root.LocalPosition = new Vector3(Screen.Width, 0, 0);
        CenterImgae.LocalPosition = new Vector3(0, 400, 0);
    }

    public void InitArenaInfo(string _userName, int _userRankPoint, string _targetName, int _targetRankPoint)
    {
        MyInfoParent.ShowPlayer(_userName, _userRankPoint);
        TargetInfoParent.ShowPlayer(_targetName, _targetRankPoint);
    }

    public void ShowChampions(Deck mine, Deck? theirs)
    {
        MyInfoParent.ShowChampions(mine);
        TargetInfoParent.ShowChampions(theirs);
    }

    protected override void Update()
    {
        const float Remaining = 1 - SlideSpeed * Time.Delta;
        MyInfoParent.Root.LocalPosition *= Remaining;
        TargetInfoParent.Root.LocalPosition *= Remaining;
        CenterImgae.LocalPosition *= Remaining;
        if (CenterImgae.LocalPosition.Y < ArrivalDistance)
            FadeOutStartTime += Time.Delta;

        if (FadeOutStartTime <= HoldSeconds)
            return;

        if (!FadeoutStart)
            fadecheck.ResetAnim(null);

        FadeoutStart = true;
        CenterImgae.LocalScale += new Vector3(GrowthPerSecond * Time.Delta);
        front.Opacity = BG.Color.A;
        if (!fadecheck.FadeOutProgress)
            Owner.Destroy();
    }
}
