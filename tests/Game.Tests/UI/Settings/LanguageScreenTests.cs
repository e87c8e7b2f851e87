using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;
using GameLanguage = Cindervale.Game.Foundation.Language;

namespace Cindervale.Game.Tests.UI.Settings;

/// <summary>
/// The language screen, the first screen of a device: Chinese when no language was ever chosen; a choice
/// in the drop-down relabels every bound label at once (those of hidden screens too) and is stored once;
/// OK hides the screen and starts the version check, whose pass opens the login screen.
/// </summary>
public sealed class LanguageScreenTests : FrontEndTest
{
    private const string Screen = "Persistent/UIRoot/Panels/SetYuYanUI/Kuang/";

    private MemorySaveFiles Files => (MemorySaveFiles)Game.Files;

    [Fact]
    public void A_device_that_never_chose_gets_Chinese_shown_in_the_drop_down()
    {
        Assert.False(Game.Context.Language.IsCunZai());

        Step();

        Assert.True(Game.Context.Language.IsCunZai());
        Assert.Equal((int)GameLanguage.Chinese, Game.Store.Load<int>(LanguageDataManager.SaveKey));
        Assert.Equal(0, Root.setZhiYuYanUI!.languageDropdown!.GetComponent<Engine.UI.Dropdown>()!.Value);
    }

    [Fact]
    public void A_choice_relabels_the_bound_labels_hidden_ones_too_and_is_stored_once()
    {
        // The login screen has been shown once, and is hidden now, as the start screen is.
        Step();
        Root.OpenCloseStartUI(true);
        var logIn = Start.dengLuUI!.DengLuButton!.GetComponentInChildren<Engine.UI.Text>()!;
        Root.OpenCloseStartUI(false);
        Tips.CloseGameObject(Tips.wenBenTiShiGO);
        Root.setZhiYuYanUI!.GameObject.SetActive(true);
        Assert.Equal("登录", logIn.Content);
        int writes = Files.Writes;

        Driver.Click(Screen + "languageDropdown");
        Driver.Click("Persistent/UIRoot/Dropdown List/Viewport/Content/Item 2");
        Step();

        Assert.Equal(GameLanguage.English, Game.Context.Language.CurrentLanguage);
        Assert.Equal("Log in", logIn.Content);
        Assert.False(logIn.GameObject.ActiveInHierarchy);
        Assert.Equal(writes + 1, Files.Writes);
        Assert.Equal((int)GameLanguage.English, Game.Store.Load<int>(LanguageDataManager.SaveKey));
        Assert.Equal("English", Root.setZhiYuYanUI.languageDropdown!.GetComponent<Engine.UI.Dropdown>()!.CaptionText!.Content);
    }

    [Fact]
    public void OK_hides_the_screen_and_a_passed_version_check_opens_the_login_screen()
    {
        Web.Respond(r => r.Url.EndsWith("XiTong/PanDuan/YanZhengGengXin.asp", StringComparison.Ordinal), 200, "{\"BanBenID\":\"0.0.0\"}");
        Step();

        Driver.Click(Screen + "QueDingButton");
        Step();

        Assert.False(Root.setZhiYuYanUI!.GameObject.ActiveSelf);
        Assert.Single(Web.Requests, r => r.Url.EndsWith(GameServerRequests.VersionCheck.Path, StringComparison.Ordinal));
        Assert.True(Start.GameObject.ActiveSelf);
        Assert.True(Start.dengLuUI!.GameObject.ActiveSelf);
        Assert.Equal(KaiShiUI.TitleMusic, Scene.Music.dangQianBGM);
    }
}
