/*
 * A settings row that owns its on/off value and draws it by showing one of two overlaid pictures.
 * InitUI sets the value without calling back; a press flips it, redraws and then reports the new
 * value.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>A row with an icon, a title and an on/off switch. The whole row can be pressed.</summary>
public sealed class CommonUISwitch : View
{
    private readonly Element OnButton;
    private readonly Element OffButton;
    private readonly Label title;
    private Action<bool>? callback;
    private bool value;

    public CommonUISwitch(string icon) => Layout(
        Pressable(ButtonPressed, Card(Row(
            Icon(icon, 84),
            title = Body().FontSize(TextSize.Label).Wrapping(false).AlignLeft().Grow(),
            Stack(OnButton = Picture(Theme.SwitchOn).Hidden(), OffButton = Picture(Theme.SwitchOff)).Size(170, 88)))));

    public void InitUI(bool _value, string _title, Action<bool>? _callback)
    {
        (value, title.Text, callback) = (_value, _title, _callback);
        ResetUI();
    }

    /// <summary>
    /// Draws the stored value, so exactly one of the pictures is active.
    /// </summary>
    public void ResetUI() => (OnButton.Active, OffButton.Active) = (value, !value);

    public void ButtonPressed()
    {
        value = !value;
        ResetUI();
        callback?.Invoke(value);
    }
}
