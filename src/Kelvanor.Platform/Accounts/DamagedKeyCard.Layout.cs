/*
 * Lays out the card's advice, the key's folder, a retry button and, below a warning, a button for
 * a new account. Its three hidden lines are switched by the handlers in the rest of the class,
 * which pass a usable key to decided after closing the card.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Accounts;

public sealed partial class DamagedKeyCard
{
    /// <summary>
    /// confirmNewAccount is also state: StartAfresh replaces the key only if this line is already
    /// active, and TryAgain hides it, so that the question must be asked anew. stillDamaged and
    /// trouble exclude each other.
    /// </summary>
    private readonly Label stillDamaged, trouble, confirmNewAccount;

    /// <param name="decided">Given the key to log in with, once there is one.</param>
    public DamagedKeyCard(string folder, Action<string> decided)
    {
        (this.folder, this.decided) = (folder, decided);
        Layout(Popup(Heading().Localized(TextId.KeyDamagedTitle), close: null,
            Row(Icon(Icons.Lock, 170).With(new Bob()), Body().Localized(TextId.KeyDamagedAdvice).AlignLeft().Grow()).Gap(28),
            Well(Row(Icon(Icons.Bag, 96), Body(folder).FontSize(36).Plain().AlignLeft().Grow())),
            stillDamaged = Caption().Colored(Theme.LossInk).Localized(TextId.KeyStillDamaged).Hidden(),
            trouble = Caption().Colored(Theme.LossInk).Plain().Wrapping().Hidden(),
            Button(Theme.Primary, TryAgain, ButtonText().Localized(TextId.TryAgain)).Width(LoneButtonWidth),
            Well(Body().Localized(TextId.KeyNewAccountWarning).AlignLeft()),
            confirmNewAccount = Caption().Colored(Theme.LossInk).Localized(TextId.KeyNewAccountConfirm).Wrapping().Hidden(),
            Button(Theme.Danger, StartAfresh, ButtonText().Localized(TextId.KeyNewAccount)).Width(LoneButtonWidth)));
    }
}
