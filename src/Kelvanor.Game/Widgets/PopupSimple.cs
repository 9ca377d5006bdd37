/*
 * Fills the elements built by the constructor, stores the callbacks and brings the box to the
 * front. Each public Show method ends in the private Show, which picks the face and the title; a
 * button press goes through Answer, which hides the box and runs the callback. There is no queue:
 * a new message replaces the one on view, and the callbacks it overwrites are never run.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The game's one message box: a message with one button or two, or a reward. It starts hidden.</summary>
[ViewTemplate("prefab/popupSimple")]
public sealed partial class PopupSimple : View
{
    /// <summary>
    /// Stays above StageRewardUIUnit's limit of 0.6, below which the tile behind the reward would
    /// be made transparent.
    /// </summary>
    private const float ItemScale = 0.8f;

    /// <summary>
    /// Shared by the lone message button and the reward's button, so showing either kind replaces
    /// it.
    /// </summary>
    private Action? callbackOne;
    private Action? callbackTwoLeft;
    private Action? callbackTwoRight;

    public bool isActive => Visible;

    public void ShowMessageBox(string? title, string message, string button, Action? callback)
    {
        (txtMessage.Text, txtButtonOne.Text, callbackOne) = (message, button, callback);
        (oneButton.Active, twoButtons.Active) = (true, false);
        // Comes last, so that the box appears with its new text and buttons already in place.
        Show(messageBox, title);
    }

    public void ShowMessageBox(string message, string button, Action? callback) =>
        ShowMessageBox(null, message, button, callback);

    public void ShowMessageBoxOKButton(string message, Action? callback = null) =>
        ShowMessageBox(message, LocalManager.GetStr(TextId.Ok), callback);

    public void ShowMessageBoxTwoButton(
        string? title, string message, string buttonLeft, string buttonRight, Action? callbackLeft, Action? callbackRight)
    {
        (txtMessage.Text, txtButtonLeft.Text, txtButtonRight.Text) = (message, buttonLeft, buttonRight);
        (callbackTwoLeft, callbackTwoRight) = (callbackLeft, callbackRight);
        (oneButton.Active, twoButtons.Active) = (false, true);
        Show(messageBox, title);
    }

    public void ShowMessageBoxTwoButton(
        string message, string buttonLeft, string buttonRight, Action? callbackLeft, Action? callbackRight) =>
        ShowMessageBoxTwoButton(null, message, buttonLeft, buttonRight, callbackLeft, callbackRight);

    /// <summary>
    /// Without a right callback, No merely closes the box.
    /// </summary>
    public void ShowMessageBoxYesNoTwoButton(string message, Action? callbackLeft, Action? callbackRight = null) =>
        ShowMessageBoxTwoButton(
            message, LocalManager.GetStr(TextId.Yes), LocalManager.GetStr(TextId.No), callbackLeft, callbackRight);

    /// <param name="buttonOne">Not shown: the reward view's button always says OK.</param>
    public void ShowMessageBoxItem(RewardItem item, string? title, string? message, string? buttonOne, Action? callback)
    {
        itemUI.InitUI(item, ItemScale);
        // A missing message gets a standard text here, whereas the plain message boxes show theirs
        // as given, even when empty.
        txtItemMessage.Text = OrDefault(message, TextId.ItemReceived);
        callbackOne = callback;
        Show(itemGet, title);
    }

    public void ShowMessageBoxItemSimple(RewardItem item) => ShowMessageBoxItem(item, null, null, null, null);

    /// <summary>
    /// Closes the box without running a callback; only the buttons do that.
    /// </summary>
    public void HideMessageBox() => Visible = false;

    public void ButtonClilcked_One() => Answer(callbackOne);

    public void ButtonClilcked_TwoLeft() => Answer(callbackTwoLeft);

    public void ButtonClilcked_TwoRight() => Answer(callbackTwoRight);

    private static string OrDefault(string? text, string textId) =>
        string.IsNullOrEmpty(text) ? LocalManager.GetStr(textId) : text;

    /// <summary>
    /// Expects messageBox or itemGet; another element would leave both faces inactive under the
    /// title.
    /// </summary>
    private void Show(Element view, string? title)
    {
        (messageBox.Active, itemGet.Active) = (view == messageBox, view == itemGet);
        // Sets the title on each showing, so one from an earlier message cannot linger when null
        // or an empty text is passed.
        txtTitle.Text = OrDefault(title, TextId.Notice);
        ShowInFront();
    }

    // Hiding comes first, so that a callback may show the box again.
    private void Answer(Action? callback)
    {
        HideMessageBox();
        callback?.Invoke();
    }
}
