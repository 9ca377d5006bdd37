/*
 * Shows a single picture in a panel over a plain background that blocks what lies behind, closed
 * by either of its buttons.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Pages;

/// <summary>One picture that the operator wants every player to see.</summary>
public sealed class ImageNotice : View
{
    private static readonly Vector2 Room = new(820, 1200);

    public ImageNotice(Sprite image, Color background)
    {
        // The smaller ratio fits both sides and keeps the proportions: 1640 by 1200 becomes 820 by
        // 600, and so does 410 by 300, since small pictures are enlarged.
        var size = image.Texture.Size * Math.Min(Room.X / image.Texture.Width, Room.Y / image.Texture.Height);
        Layout(Solid(background).Blocking().Containing(
            Panel(Heading().Localized(TextId.Notice), Close,
                Well(new Picture(image).Size(size.X, size.Y)),
                ConfirmButton(Close, TextId.Close)).With(new PopIn())));
    }

    private void Close() => Overlay.Close(this);
}
