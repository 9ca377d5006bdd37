/*
 * Plays the intro that introduces two arena players. The constructor places the panels off to the
 * sides and the emblem away from the centre; the names, points and champions are filled in
 * separately. Update then goes through three phases: it slides the pieces in, counts a hold time
 * once the emblem has arrived, and fades everything out before destroying its owner. The fade runs
 * on the background, and the front elements copy its opacity.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The versus intro of an arena battle: both players slide in, hold a moment, and fade away.</summary>
[ViewTemplate("prefab/Ingame/ArenaLoading")]
public sealed class ArenaLoading : View
{
    /// <summary>
    /// Share of the remaining distance covered per second, so a piece slows down as it nears its
    /// goal.
    /// </summary>
    private const float SlideSpeed = 3;
    private const float HoldSeconds = 1;
    private const float GrowthPerSecond = 0.4f;

    private const float IngameCenterPosX = Screen.Width / 2f;
    private const float IngameCenterPosY = Screen.Height / 2f;

    /// <summary>The emblem counts as arrived this near the centre.</summary>
    private const float ArrivalDistance = 5;

    private readonly FadeOut fadecheck = new();
    private readonly VersusPanel MyInfoParent, TargetInfoParent;
    private readonly Label MyName = Heading(), MyRankPoint = Heading(), TargetName = Heading(), TargetRankPoint = Heading();
    private readonly Picture BG, CenterImgae;
    private readonly Element front;

    /// <summary>
    /// Counts the seconds since the emblem arrived; the fade begins once it passes HoldSeconds.
    /// </summary>
    private float FadeOutStartTime;
    private bool FadeoutStart;

    public ArenaLoading()
    {
        Layout(Stack(
            BG = Cropped("UITexture/Ingame/Versus_Back").With(fadecheck),
            front = Stack(
                (MyInfoParent = new VersusPanel(Theme.RibbonBlue, MyName, MyRankPoint)).Root.At(Anchor.Center, y: -520),
                (TargetInfoParent = new VersusPanel(Theme.Ribbon, TargetName, TargetRankPoint)).Root.At(Anchor.Center, y: 560),
                CenterImgae = Icon(Icons.Versus, 380))));
        // The panels start one screen width to the left and right, and the emblem is offset
        // vertically. This has to follow Layout, which creates the pieces.
        MyInfoParent.Root.LocalPosition = new Vector3(-Screen.Width, 0, 0);
        TargetInfoParent.Root.LocalPosition = new Vector3(Screen.Width, 0, 0);
        CenterImgae.LocalPosition = new Vector3(0, 400, 0);
    }

    public void InitArenaInfo(string _userName, int _userRankPoint, string _targetName, int _targetRankPoint, Canvas? canvas)
    {
        (MyName.Text, MyRankPoint.Text) = (_userName, Formats.Number(_userRankPoint));
        (TargetName.Text, TargetRankPoint.Text) = (_targetName, Formats.Number(_targetRankPoint));
    }

    public void ShowChampions(Deck mine, Deck? theirs)
    {
        MyInfoParent.ShowChampions(mine);
        TargetInfoParent.ShowChampions(theirs);
    }

    protected override void Update()
    {
        // The panels move only sideways and the emblem only vertically, as the other coordinate of
        // the goal is their current one.
        Slide(MyInfoParent.Root, MyInfoParent.Root.ScreenPosition with { X = IngameCenterPosX });
        Slide(TargetInfoParent.Root, TargetInfoParent.Root.ScreenPosition with { X = IngameCenterPosX });
        Slide(CenterImgae, CenterImgae.ScreenPosition with { Y = IngameCenterPosY });
        // The emblem approaches from larger Y values, so a comparison on one side is enough.
        if (CenterImgae.ScreenPosition.Y < IngameCenterPosY + ArrivalDistance)
            FadeOutStartTime += Time.Delta;

        if (FadeOutStartTime <= HoldSeconds)
            return;

        // Starts the fade once; repeating it each frame would keep it from finishing.
        if (!FadeoutStart)
            fadecheck.ResetAnim(null);

        FadeoutStart = true;
        // The emblem grows while it fades, by 0.4 of its unit scale per second.
        CenterImgae.LocalScale += new Vector3(GrowthPerSecond * Time.Delta);
        // The fade is attached to the background alone, so the panels and the emblem take over its
        // alpha here.
        front.Opacity = BG.Color.A;
        // Asked only after the fade has been started above, since one that has not begun would not
        // be in progress either.
        if (!fadecheck.FadeOutProgress)
            Owner.Destroy();
    }

    /// <summary>
    /// At 60 frames per second the fraction is 3 / 60, so a piece covers 5 percent of the remaining
    /// way in a frame.
    /// </summary>
    private static void Slide(Element piece, Vector2 goal) =>
        piece.ScreenPosition = Vector2.Lerp(piece.ScreenPosition, goal, SlideSpeed * Time.Delta);
}
