using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Pages;

public sealed partial class ServerDownCard
{
    /// <param name="reason">What the server said, in its own words.</param>
    /// <param name="tryAgain">Starts the server again, once the card has closed.</param>
    public ServerDownCard(string reason, string dataFolder, Action tryAgain)
    {
        this.tryAgain = tryAgain;
        Layout(Popup(Heading().Localized(TextId.ServerDownTitle), close: null,
            Row(Icon(Icons.Settings, 170).With(new Bob()), Body().Localized(TextId.ServerDownAdvice).AlignLeft().Grow()).Gap(28),
            Well(Column(
                Row(Icon(Icons.Bag, 96), Body(dataFolder).FontSize(36).Plain().AlignLeft().Grow()),
                Caption(reason).Plain().Wrapping().AlignLeft())),
            Button(Theme.Primary, TryAgain, ButtonText().Localized(TextId.TryAgain)).Width(LoneButtonWidth)));
    }
}
