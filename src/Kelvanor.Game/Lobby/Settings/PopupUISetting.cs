/*
 * Runs the settings popup. InitUI stores the home controller, loads the switches from the saved
 * settings and opens the main page; the switch callbacks save each change, and the sound ones pass
 * it on to SoundManager. ShowPage is the one way to change pages, so a single page is active at a
 * time. Requests started on a sub-page end in Conclude, which reports the result and returns to
 * the main page.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The settings: sound, notifications and the account, with pages for language, nickname, coupon and credits.</summary>
[ViewTemplate("prefab/LobbyUI/popup/SettingPopup")]
public sealed partial class PopupUISetting : View
{
    /// <summary>
    /// Null until InitUI has run, and InitUI accepts null as well, so each use has to allow for it.
    /// </summary>
    private HomeUIController? homeController;

    private static UserSetting Settings => GameData.mySettingData;

    /// <summary>
    /// May be called again on a live popup, as ChangeLanguage does to fetch the switch labels in
    /// the new language. It always ends on the main page.
    /// </summary>
    public void InitUI(HomeUIController? _controller)
    {
        homeController = _controller;
        BGMSwitch.InitUI(Settings.GetBGM(), LocalManager.GetStr(TextId.Music), ChangeSettingBGM);
        EffectSwitch.InitUI(Settings.GetEffect(), LocalManager.GetStr(TextId.SoundEffects), ChangeSettingEffect);
        NotifySwitch.InitUI(Settings.GetNotify(), LocalManager.GetStr(TextId.Notifications), ChangeSettingNotify);
        userIDText.Text = $"ID : {GameData.userId}";
        gameVersionText.Text = $"Version : {App.Version}";
        HideAllSettingPopupAndShowMain();
    }

    public void ChangeSettingBGM(bool value)
    {
        // Saved first, because the sound manager is given the value read back from the settings
        // and not the argument.
        Settings.SetBGM(value);
        SoundManager.GetInstance.BGMSoundSwitch(Settings.GetBGM());
    }

    public void ChangeSettingEffect(bool value)
    {
        Settings.SetEffect(value);
        SoundManager.GetInstance.EffectSoundSwitch(Settings.GetEffect());
    }

    public void ChangeSettingNotify(bool value) => Settings.SetNotify(value);

    public void ShowLanguagePopup()
    {
        // The language in use gets the primary face, the other the secondary one.
        languageEnglish.Show(LocalManager.IsKorean ? Theme.Secondary : Theme.Primary);
        languageKorean.Show(LocalManager.IsKorean ? Theme.Primary : Theme.Secondary);
        ShowPage(languagePopup);
    }

    public void ChangeLanguageEnglish() => ChangeLanguage(LanguageSetting.LanguageEnglish);

    public void ChangeLanguageKorean() => ChangeLanguage(LanguageSetting.LanguageKorean);

    public void ShowCustomerCenter()
    {
        PlatformServices.Sdk.RequestContactUrl((_, _) => { });
        PlatformServices.Sdk.OpenContact(error =>
        {
            // The answer can arrive after the lobby has gone, hence OrNull before the controller
            // is used. Without an error there is nothing to tell.
            if (error is not null)
                homeController.OrNull()?.popup.ShowMessageBoxOKButton(
                    $"{LocalManager.GetStr(TextId.CustomerServiceFailed)} [Error:{error.Code}]");
        });
    }

    public void ShowCredit()
    {
        creditLogo.Show(LocalManager.IsKorean ? "UITexture/Lobby/Title_Kr" : "UITexture/Lobby/Title_En");
        ShowPage(creditPopup);
    }

    public void Logout()
    {
        // Set before the scene is loaded, so that the login scene can find the reason it was
        // opened.
        GameData.loginSceneparam = LoginSceneLoadParam.Logout;
        Scenes.Load(SceneName.Login);
    }

    public void HidePopup() => homeController?.HideAllPopup(isInitHomeUI: true);

    public void HideAllSettingPopupAndShowMain()
    {
        // Read anew each time the main page opens, so a changed nickname shows on the way back
        // from its page.
        userNickText.Text = GameData.UserNick;
        ShowPage(mainSettingPopup);
    }

    public void HideAllSettingPopupsAndMain()
    {
        foreach (var page in (Element[])[mainSettingPopup, languagePopup, nicknamePopup, creditPopup, couponPopup])
            page.Active = false;
    }

    private void ShowPage(Element page)
    {
        // Hiding everything first spares the callers from knowing which page was open; in the
        // reverse order the requested page would be hidden too.
        HideAllSettingPopupsAndMain();
        page.Active = true;
    }

    private void ChangeLanguage(LanguageSetting language)
    {
        // The language has to be stored before the steps below, which renew the texts. InitUI
        // comes last because it sets the switch labels itself, and it leaves the player on the
        // main page.
        Settings.SetLanguage(language);
        PushManager.RenewLocalPush();
        homeController?.RedrawTexts();
        InitUI(homeController);
    }

    /// <summary>Tells how a request ended, also when the popup has been closed since.</summary>
    private void Conclude(string textId)
    {
        homeController?.popup.Tell(textId);
        if (!IsDestroyed)
            HideAllSettingPopupAndShowMain();
    }
}
