/*
 * Builds all pages of the settings popup inside one modal: the main page and those for language,
 * nickname, coupon and credits. The sub-pages start hidden, and the main page's menu buttons lead
 * to them through Show methods in the other parts of the class, which end in ShowPage. Labels with
 * a fixed text get their text id here, while the remaining ones are filled by InitUI or when their
 * page opens.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUISetting
{
    private const string Libraries = ".NET · SDL · Silk.NET · SkiaSharp · Svg.Skia\nASP.NET Core · SQLite · Dapper";

    private readonly CommonUISwitch BGMSwitch, EffectSwitch, NotifySwitch;
    /// <summary>
    /// The pages that ShowPage switches between. A new page must also join the list in
    /// HideAllSettingPopupsAndMain, or it would stay active behind the next one.
    /// </summary>
    private readonly Element mainSettingPopup, languagePopup, nicknamePopup, creditPopup, couponPopup;
    /// <summary>
    /// Left without text by the constructor. The nickname on the main page is written each time
    /// that page is shown, the ID and version by InitUI, and the two nickname page labels by
    /// ShowChangeNick.
    /// </summary>
    private readonly Label userNickText, userIDText, gameVersionText, nicknameCurrentNickname, nicknameDescription2;
    private readonly InputField nicknameNewNickname, couponInputText;
    /// <summary>
    /// Their faces here are only a start: ShowLanguagePopup swaps them so that the language in use
    /// has the primary one.
    /// </summary>
    private readonly Button languageEnglish, languageKorean;
    /// <summary>
    /// Built without an image, since ShowCredit picks the logo by the current language each time
    /// the page opens.
    /// </summary>
    private readonly Picture creditLogo;

    /// <summary>
    /// The controller is not known yet when this runs. NicknameOrder and IsRedeeming are therefore
    /// handed to Awaits as methods and not as results, so that they can be asked later, once InitUI
    /// has stored the controller.
    /// </summary>
    public PopupUISetting() => Layout(
        Modal(
            mainSettingPopup = Panel(Heading().Localized(TextId.Settings), HidePopup,
                Picture(Theme.CardBlue, Row(
                    Icon("UITexture/Lobby/AppIcon", 136),
                    Column(userNickText = Heading().FontSize(TextSize.Standout).AlignLeft().Plain(),
                        userIDText = Label().FontSize(TextSize.Note).Colored(Theme.Sky).AlignLeft()).Gap(0).Grow()).Gap(28))
                    .Padding(new Insets(32, 26, 32, 34)),
                Column(BGMSwitch = new(Icons.Music), EffectSwitch = new(Icons.Sound), NotifySwitch = new(Icons.Bell)).Gap(8),
                Grid(2, 424, 132, gap: 16).Containing(
                    MenuButton(Icons.Globe, TextId.Language, ShowLanguagePopup),
                    MenuButton(Icons.Pencil, TextId.Nickname, ShowChangeNick),
                    MenuButton(Icons.Ticket, TextId.Coupon, ShowCouponPopup),
                    MenuButton(Icons.Support, TextId.CustomerService, ShowCustomerCenter),
                    MenuButton(Icons.Scroll, TextId.Credits, ShowCredit),
                    MenuButton(Icons.Logout, TextId.Logout, Logout, Theme.Danger)),
                gameVersionText = Caption().Colored(Theme.FadedInk)),
            languagePopup = Page(TextId.Language,
                Showcase(Icon(Icons.Globe, 240), height: 320),
                languageEnglish = Button(Theme.Primary, ChangeLanguageEnglish, Heading().Localized(TextId.English)),
                languageKorean = Button(Theme.Secondary, ChangeLanguageKorean, Heading().Localized(TextId.Korean))),
            nicknamePopup = Page(TextId.Nickname,
                Titled(TextId.CurrentNickname, Showcase(height: 260, subject:
                    Row(Icon(Icons.Army, 170), nicknameCurrentNickname = Heading().Plain(), Icon(Icons.Pencil, 100)))),
                Titled(TextId.NewNickname, nicknameNewNickname = Field()),
                Column(Body().FontSize(TextSize.Detail).Localized(TextId.NicknameRules),
                    nicknameDescription2 = Body().FontSize(TextSize.Detail).Colored(Theme.Accent)).Gap(6),
                CrystalButton(Theme.Primary, ChangeNicknameButtonClicked, TextId.ChangeNickname, NicknamePrice)
                    .Width(LoneButtonWidth).Awaits(NicknameOrder)),
            couponPopup = Page(TextId.Coupon,
                Showcase(Icon(Icons.Ticket, 260), height: 320),
                Body().Localized(TextId.CouponPrompt),
                couponInputText = Field(),
                ConfirmButton(CouponButtonclicked, TextId.Claim).Awaits(IsRedeeming)),
            creditPopup = Page(TextId.Credits,
                Showcase(creditLogo = Picture(null).Size(720, 322), height: 400),
                Credit(TextId.CreditsMadeBy, Body().FontSize(TextSize.Lead).Localized(TextId.CreditsTeam)),
                Credit(TextId.CreditsBuiltWith, Body(Libraries).FontSize(TextSize.Detail)),
                Row(Icon(Icons.Health, 72).With(new Pulse(amount: 0.1f)),
                    Caption().FontSize(TextSize.Label).Localized(TextId.CreditsThanks)))));

    /// <summary>
    /// The label grows to take the width that the icon leaves. Entries share the secondary face
    /// unless they pass another, as logout does with the danger face.
    /// </summary>
    private static Button MenuButton(string icon, string textId, Action clicked, string face = Theme.Secondary) =>
        Button(face, clicked, Icon(icon, 84), Label().Localized(textId).Grow());

    /// <summary>
    /// Puts a small caption, aligned left, above the content; the nickname page uses it for both
    /// the current and the new name.
    /// </summary>
    private static Flow Titled(string titleId, Element content) =>
        Column(Caption().FontSize(TextSize.Detail).AlignLeft().Margin(left: 12).Localized(titleId), content).Gap(8);

    private static Picture Credit(string roleId, Label names) =>
        Well(Column(Caption().Colored(Theme.Accent).Localized(roleId), names).Gap(6).Padding(0, 8));

    /// <summary>
    /// Frames a sub-page. It has no close action of its own: the back button returns to the main
    /// page, from where the popup can be closed. It starts hidden, so it appears only through
    /// ShowPage.
    /// </summary>
    private Picture Page(string titleId, params IEnumerable<Element> content) =>
        Panel(Heading().Localized(titleId), close: null, content)
            .Containing(IconButton(Theme.Secondary, Icons.Back, HideAllSettingPopupAndShowMain).At(Anchor.TopLeft, -20, 34))
            .Hidden();
}
