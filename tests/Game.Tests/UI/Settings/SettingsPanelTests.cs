/*
 * Opens the settings panel on a running UI, works its controls through the driver, and checks
 * where each change lands: in the control itself, in the hero model, in the store or prefs, or in
 * the Calls log. Root, Game, World, Driver and Calls come from the UITest base, and the
 * constructor readies them for every test. A test has to open the panel with OpenCloseSheZhi
 * before clicking, since the controls take their values and handlers while the panel is open.
 * Slider and Drag serve the threshold and volume tests.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Settings;

/// <summary>
/// The settings panel on a loaded character: opening writes nothing, each switch calls its model setting
/// (the four device switches under keys without the character's name, the rest with it) with its sound, the
/// socketed-loot switch shows and hides the socket counts, the sliders keep thresholds within 0.1 to 0.99
/// and label in whole percent, the group links, and the black screen's start.
/// </summary>
public sealed class SettingsPanelTests : UITest
{
    /// <summary>
    /// Ends in a slash, so a test appends only the part below the panel's frame, as in Frame +
    /// "KongUIGO/Kong_3".
    /// </summary>
    private const string Frame = "Persistent/UIRoot/Panels/SheZhiUI/Kuang/";

    /// <summary>
    /// The factory puts an AutoBattleRoot on the screens object, which is why the cast of Root
    /// below holds. Handing it the test's own Calls list puts its entries in the same log as the
    /// sounds, so one list answers for both.
    /// </summary>
    public SettingsPanelTests()
        : base(null, new FirstSceneOptions { Screens = go => go.AddComponent<AutoBattleRoot>() })
    {
        ((AutoBattleRoot)Root).Calls = Calls;
        // A character is loaded: the game is past the language screen.
        Root.setZhiYuYanUI!.GameObject.SetActive(false);
    }

    private SheZhiUI Panel => Root.sheZhiUI!;

    /// <summary>
    /// The cast reaches the Writes counter of the in-memory files, which the no-write test compares
    /// before and after.
    /// </summary>
    private MemorySaveFiles Files => (MemorySaveFiles)Game.Files;

    private MemoryPrefs Prefs => (MemoryPrefs)World.Prefs;

    /// <summary>
    /// The three settings are changed before the panel opens, so a control that kept its built-in
    /// state instead of reading the model would fail here.
    /// </summary>
    [Fact]
    public void Opening_sets_every_control_from_the_settings_and_writes_nothing()
    {
        Game.Hero.SetDiaoLuoID(2, false);
        Game.Hero.SetGameSheZhi(1, false);
        Game.Hero.SetHeYao(0, 0.05f);
        Advance(0.1f);
        // The baselines are read after the setup changes and a tick, so only what opening and
        // closing the panel causes can raise them.
        int writes = Files.Writes;
        int prefSaves = Prefs.SaveCount;

        Root.OpenCloseSheZhi(true);
        Advance(0.1f);
        // Closing and opening again covers the second fill of the controls, which must be as
        // silent as the first.
        Root.OpenCloseSheZhi(false);
        Root.OpenCloseSheZhi(true);
        Advance(0.1f);

        Assert.Equal((writes, prefSaves), (Files.Writes, Prefs.SaveCount));
        Assert.False(Panel.DiaoLuo_2!.IsOn);
        Assert.False(Panel.KongUIGO!.ActiveSelf);
        Assert.False(Panel.xianShi_ShangHai!.IsOn);
        Assert.True(Panel.xianShi_ZhenDong!.IsOn);
        // The model keeps 0.05 while the label says 10%: the slider cannot go below 0.1, and
        // showing that limit must not write it back to the hero.
        Assert.Equal(0.05f, Game.Hero.HeHongFloat);
        Assert.Equal("10%", Slider(SheZhi_HeYao.HeHongID).WenBenText!.Content);
        Assert.Equal(World.App.Version, Panel.BanBenText!.Content);
    }

    // Each row: the switch, its store key, whether the key ends with the character's name.
    [Theory]
    [InlineData("Text_SheZhi_ZhenDong", "PlayerSheZhi_ZhenDong", false)]
    [InlineData("Text_SheZhi_ShangHai", "PlayerSheZhi_ShangHai", false)]
    [InlineData("Text_SheZhi_MapDongTai", "PlayerSheZhi_MapDongTai", false)]
    [InlineData("Text_SheZhi_Suo", "PlayerSheZhi_Suo", false)]
    [InlineData("Text_SheZhi_Tou", "PlayerSheZhi_TouXian", true)]
    [InlineData("Text_SheZhi_Jiao", "PlayerSheZhi_JiaoXian", true)]
    [InlineData("Text_SheZhi_DiaoLuo_5", "PlayerSheZhi_DLGL", true)]
    [InlineData("KongUIGO/Kong_3", "PlayerSheZhi_DLGL_KID", true)]
    public void Each_switch_stores_its_setting_under_its_key(string toggle, string key, bool perCharacter)
    {
        Root.OpenCloseSheZhi(true);
        Calls.Clear();

        Driver.Click(Frame + toggle);

        // For example the Tou switch is looked up as "PlayerSheZhi_TouXian" plus the hero's name,
        // the Suo switch as plain "PlayerSheZhi_Suo".
        string stored = perCharacter ? key + Game.Hero.Name : key;
        Assert.True(Game.Store.IsCunZai(stored), $"{stored} is not stored");
        // The other form of the key must stay absent, or a device setting would split by
        // character, or a character's setting would be shared by all of them.
        Assert.False(Game.Store.IsCunZai(perCharacter ? key : key + Game.Hero.Name));
        Assert.Equal("FangRu", Calls[^1]);
        Driver.Click(Frame + toggle);
        // The two clicks are opposite flips with different sounds: FangRu ends the log after the
        // first, ZhuangBei after the second.
        Assert.Equal("ZhuangBei", Calls[^1]);
    }

    [Fact]
    public void The_switches_reach_the_model_and_the_map_animation_warns_of_the_restart()
    {
        Root.OpenCloseSheZhi(true);

        Driver.Click(Frame + "Text_SheZhi_MapDongTai");
        Driver.Click(Frame + "Text_SheZhi_Shou");
        Driver.Click(Frame + "Text_SheZhi_DiaoLuo_4");
        Driver.Click(Frame + "KongUIGO/Kong_6");

        Assert.False(Game.Hero.XianShi_MapDongTai);
        Assert.False(Game.Hero.XianShiShou);
        Assert.False(Game.Hero.IsDiaoLuoPinZhi(4));
        Assert.False(Game.Hero.IsDiaoLuoKong(6));
        // Socket count 5 was not clicked; it staying on shows that the switch for 6 changed only
        // its own entry.
        Assert.True(Game.Hero.IsDiaoLuoKong(5));
        Assert.Equal(Game.Context.Language.GetLanguageText("TS_ChongQiShengXiao"), Tips.tiShiText!.Content);
        // Only the end of the recorded call is matched, so the text before "ShouTao False" may
        // vary.
        Assert.Contains(Game.Fakes.Hero.Calls, c => c.EndsWith("ShouTao False", StringComparison.Ordinal));
    }

    [Fact]
    public void The_socketed_loot_switch_hides_and_shows_the_socket_counts()
    {
        Root.OpenCloseSheZhi(true);
        Assert.True(Panel.KongUIGO!.ActiveSelf);

        Driver.Click(Frame + "Text_SheZhi_DiaoLuo_2");
        Assert.False(Panel.KongUIGO.ActiveSelf);
        Assert.False(Game.Hero.IsDiaoLuoPinZhi(2));

        Driver.Click(Frame + "Text_SheZhi_DiaoLuo_2");
        Assert.True(Panel.KongUIGO.ActiveSelf);
    }

    [Fact]
    public void Closing_takes_the_handlers_off()
    {
        Root.OpenCloseSheZhi(true);
        Driver.Click(Frame + "GuanBiButton");
        Assert.False(Panel.GameObject.ActiveSelf);

        // A closed panel cannot be clicked, so the switch is set directly. The model staying true
        // shows that the change no longer reaches it.
        Panel.xianShi_Suo!.IsOn = false;

        Assert.True(Game.Hero.XianShi_Suo);
    }

    // Each row: the slider, where it is dragged (the far left, the middle, the far right), the value kept and the label.
    [Theory]
    [InlineData(SheZhi_HeYao.HeHongID, -1f, 0.1f, "10%")]
    [InlineData(SheZhi_HeYao.HeHongID, 1f, 0.99f, "99%")]
    [InlineData(SheZhi_HeYao.HeLanID, 0f, 0.5f, "50%")]
    [InlineData(SheZhi_HeYao.WeiShiID, 1f, 0.99f, "99%")]
    public void A_threshold_stays_within_its_range_and_is_stored_by_the_model(int id, float where, float kept, string label)
    {
        Root.OpenCloseSheZhi(true);
        var slider = Slider(id);

        Drag(slider, where);

        // Compared to three decimals, because a dragged position passes through float arithmetic
        // and need not hit the limit exactly.
        Assert.Equal(kept, slider.HuaGan!.Value, 3);
        Assert.Equal(label, slider.WenBenText!.Content);
        // The discard arm stands for WeiShiID, the only other id in the rows; a row with a new id
        // needs its own arm here and in the key below.
        float stored = id switch { SheZhi_HeYao.HeHongID => Game.Hero.HeHongFloat, SheZhi_HeYao.HeLanID => Game.Hero.HeLanFloat, _ => Game.Hero.WeiShiFloat };
        Assert.Equal(kept, stored, 3);
        string key = id switch { SheZhi_HeYao.HeHongID => "PlayerSheZhi_HeHong", SheZhi_HeYao.HeLanID => "PlayerSheZhi_HeLan", _ => "PlayerSheZhi_ChiShi" };
        Assert.Equal(kept, Game.Store.Load<float>(key + Game.Hero.Name), 3);
    }

    /// <summary>
    /// Unlike the thresholds, a volume uses the whole range from 0 to 1, and it is kept in the
    /// prefs under a key without the hero's name. The value is assigned rather than dragged, so the
    /// comparisons can be exact.
    /// </summary>
    [Theory]
    [InlineData(0.33f, "33%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void A_volume_is_set_stored_and_labelled(float value, string label)
    {
        Root.OpenCloseSheZhi(true);
        var sound = Slider(SheZhi_HeYao.SoundID);

        sound.HuaGan!.Value = value;

        Assert.Equal(label, sound.WenBenText!.Content);
        Assert.Equal(value, Scene.Music.SEVolume);
        Assert.Equal(value, World.Prefs.GetFloat(MusicManager.SEVolumeKey));
    }

    [Fact]
    public void The_labels_round_to_whole_percent()
    {
        // 0.004 is 0.4 percent and rounds down to 0%.
        Assert.Equal(["10%", "99%", "50%", "33%", "0%"], new[] { 0.1f, 0.99f, 0.5f, 0.33f, 0.004f }.Select(SheZhi_HeYao.Percent));
    }

    [Fact]
    public void The_group_links_open_their_page_and_an_index_past_them_does_nothing()
    {
        Root.OpenCloseSheZhi(true);
        // Indices count from 0, so QunLianJie_2 opens the third address. The empty second entry
        // must open nothing when its button is clicked.
        Panel.QunLianJies = ["https://group.test/1", "", "https://group.test/3", "https://group.test/4"];
        Driver.Click(Frame + "QunButton");
        Assert.True(Panel.QunUI!.ActiveSelf);

        Driver.Click(Frame + "QunUI/Kuang/QunLianJie_2");
        Driver.Click(Frame + "QunUI/Kuang/QunLianJie_1");
        // Called directly to pass the indices just outside the four links, 4 and -1; neither may
        // throw or open a page.
        Panel.JiaQun(4);
        Panel.JiaQun(-1);
        Driver.Click(Frame + "QunUI/Kuang/GuanBiButton");

        Assert.Equal(["https://group.test/3"], ((FakeAppServices)World.App).OpenedUrls);
        Assert.False(Panel.QunUI.ActiveSelf);
    }

    // Each row: whether auto-battle is on when the black screen starts, and whether the panel switches it.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_black_screen_turns_auto_battle_on_when_it_is_off_and_closes_the_panel(bool autoBattle, bool switched)
    {
        Game.Fakes.Hero.IsZiDongDaGuai = autoBattle;
        Root.OpenCloseSheZhi(true);
        // Cleared after opening, so the check at the end sees only what the black screen button
        // adds.
        Calls.Clear();

        Driver.Click(Frame + "HeiPingButton");

        Assert.True(Panel.HeiPingUIGO!.ActiveSelf);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(switched, Calls.Contains("auto-battle switched"));
    }

    /// <summary>
    /// Looks through inactive children too, and Single fails the test when an id is missing or used
    /// twice.
    /// </summary>
    private SheZhi_HeYao Slider(int id) => Panel.GetComponentsInChildren<SheZhi_HeYao>(includeInactive: true).Single(s => s.ID == id);

    // Drags the slider's handle from its middle by its track's width times where (−1 the far left, 1 the far
    // right); 0 presses the track's middle with the handle elsewhere.
    private void Drag(SheZhi_HeYao slider, float where)
    {
        var track = slider.HuaGan!.GameObject.RectTransform!;
        if (where == 0f)
        {
            // Moves the handle off the middle without running the change handler. Left at 0.5, a
            // press on the middle might change nothing, and nothing would be stored.
            slider.HuaGan.SetValueWithoutNotify(0.2f);
            Driver.Click(slider.HuaGan);
            return;
        }

        slider.HuaGan.SetValueWithoutNotify(0.5f);
        // The offset is twice the track's width, while half a width already reaches an end from
        // the middle. The drag therefore overshoots, and the slider's own limits decide the value:
        // -1 ends at 0.1 and 1 at 0.99.
        Driver.Drag(slider.HuaGan, new Vector2(where * track.Rect.width * 2f, 0f));
    }
}
