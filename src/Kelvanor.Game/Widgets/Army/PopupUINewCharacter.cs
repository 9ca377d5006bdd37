/*
 * Plays the hatching as a function of one clock, timeSpend. InitUI sets the contents and restarts
 * the clock, Update advances it, and Pose derives from it which layers are shown and how they are
 * placed. The egg rocks until 1.1 seconds, the burst runs until 1.8, and the button appears after
 * 3. Pressing it only runs the callback.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>Reveals a unit that was just drawn: its egg rocks, cracks and bursts. The caller closes it in its callback.</summary>
[ViewTemplate("prefab/LobbyUI/popup/VornGachaPopup")]
public sealed partial class PopupUINewCharacter : View
{
    private const float CrackTime = 0.5f;
    private const float HatchTime = 1.1f;
    private const float BurstSeconds = 0.7f;
    /// <summary>
    /// Later than the end of the burst, so the character is seen before the popup can be dismissed.
    /// </summary>
    private const float ButtonTime = 3;

    private Action<bool>? callback;
    private float timeSpend;

    public bool isButtonShown => OKButton.Active;

    public void InitUI(Action<bool>? buttonCallback, int characterIndex, bool isNewCharacter)
    {
        (callback, timeSpend) = (buttonCallback, 0);
        // For an unknown index the name, portrait and badge keep what they had, and the animation
        // still plays.
        if (GameData.characterData.GetCharacter(characterIndex) is { } character)
        {
            characterText.Text = character.Name;
            characterImage.Show(character.LargePortrait);
            rarityBadge.Show(character);
            rays.Color = glow.Color = character.Look?.Light ?? Theme.Gold;
            newImage.Active = isNewCharacter;
        }

        // Applies time 0 at once, so no stale state from an earlier reveal is seen before the
        // first Update.
        Pose();
    }

    public void OKButtonClicked() => callback?.Invoke(false);

    protected override void Update()
    {
        timeSpend += Time.Delta;
        Pose();
    }

    /// <summary>
    /// Keeps no state of its own, so it can be called at any time and as often as needed.
    /// </summary>
    private void Pose()
    {
        bool hasHatched = timeSpend >= HatchTime;
        (egg.Active, hatchling.Active) = (!hasHatched, hasHatched);
        burst.Active = hasHatched && timeSpend < HatchTime + BurstSeconds;
        OKButton.Active = timeSpend > ButtonTime;
        if (!hasHatched)
            RockEgg(timeSpend / HatchTime);
        else if (burst.Active)
            Scatter((timeSpend - HatchTime) / BurstSeconds);
    }

    /// <summary>
    /// Progress runs from 0 to 1. The swing widens with it, and squaring it inside the sine makes
    /// the rocking speed up. At 0.5 the egg is scaled to 1.1 and tilted by 8 * sin(10), about -4.4
    /// degrees.
    /// </summary>
    private void RockEgg(float progress)
    {
        egg.Show(timeSpend < CrackTime ? Icons.Egg : Icons.EggCracked);
        float degrees = 16 * progress * MathF.Sin(40 * progress * progress);
        egg.Scaled(1 + 0.2f * progress).LocalRotation = Rotations.Euler(0, 0, degrees);
    }

    private void Scatter(float progress)
    {
        // Eases out: pieces start fast and slow down. Halfway through, they have flown 0.75 of
        // their way, and the burst still has an opacity of 0.75.
        float flown = 1 - (1 - progress) * (1 - progress);
        burst.Opacity = 1 - progress * progress;
        flash.Scaled(1 + 3 * flown).Opacity = 1 - flown;
        Throw(shellTop, new Vector3(-330, 520, 0), degrees: 70);
        Throw(shellBottom, new Vector3(260, -560, 0), degrees: 35);
        foreach (var (place, spark) in sparks.Children.Index())
        {
            // Spreads the sparks evenly round a circle. Even places fly 620 and odd ones 440,
            // which gives two rings.
            var (sin, cos) = MathF.SinCos(MathF.Tau * place / sparks.Children.Count);
            Throw(spark, new Vector3(cos, sin, 0) * (place % 2 == 0 ? 620 : 440), degrees: 180);
        }

        void Throw(SceneObject piece, Vector3 way, float degrees) =>
            (piece.LocalPosition, piece.LocalRotation) = (way * flown, Rotations.Euler(0, 0, degrees * flown));
    }
}
