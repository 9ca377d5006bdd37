/*
 * A filter button that keeps its own look but knows nothing of its siblings: pressing it marks it
 * as chosen and then runs the callback, and whoever owns the row must switch the others off.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>One filter of the army list. The chosen one is yellow and cannot be pressed again.</summary>
public sealed class ArmyTabUIUnit : View
{
    private readonly Button button;
    private readonly Label nameText;

    private Action? buttonCallback;

    public ArmyTabUIUnit()
    {
        Layout(button = Button(Theme.Secondary, ButtonClicked, nameText = Label().FontSize(TextSize.Note))
            .Height(96).Padding(new Insets(14, 6, 14, 20)).Grow());
        // The chosen tab is not interactable, and greying it would hide its highlight.
        button.GreysOut = false;
    }

    public void InitUI(string buttonName, Action? _callback) => (nameText.Text, buttonCallback) = (buttonName, _callback);

    public void ButtonClicked()
    {
        SetUION();
        buttonCallback?.Invoke();
    }

    public void SetUION() => Show(isChosen: true);

    public void SetUIOff() => Show(isChosen: false);

    private void Show(bool isChosen)
    {
        button.Show(isChosen ? Theme.Primary : Theme.Secondary);
        button.Interactable = !isChosen;
    }
}
