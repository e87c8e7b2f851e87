/*
 * Checks that widgets bound to a LanguageDataManager redraw when its language changes, and that
 * picking a language in a widget sets it in the manager. The constructor opens a save store in a
 * temporary folder, loads seven text rows and builds an empty canvas under _root. Each test adds
 * its widgets through Widget, which hands them the current _texts before they are activated.
 * Clicks go through _driver, and the results are read from the widgets, the manager and the save
 * store. _changes counts the LanguageChanged events of the managers NewTexts made, so a test that
 * needs a clean count resets it.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Saves;
using Cindervale.Game.Tests.Tables;
using GameLanguage = Cindervale.Game.Foundation.Language;

namespace Cindervale.Game.Tests.Language;

/// <summary>The language-bound label, the language drop-down and the language toggles on a headless canvas.</summary>
public class LanguageSceneTests : WorldLogTest
{
    /// <summary>
    /// Column names are separated by spaces here, while the cells of a row are separated by tabs.
    /// Cells follow this order, so the fourth cell of a row is its English text.
    /// </summary>
    private const string Columns = "ID Chinese ChineseTraditional English Japanese Korean";

    /// <summary>
    /// One text key per drop-down option, in the order of the language numbers: index 2 is English,
    /// 3 is Japanese and 4 is Korean. Reordering the keys would put the wrong name on an option.
    /// </summary>
    private static readonly string[] LanguageKeys =
        ["Chinese_Toggle", "ChineseTraditional_Toggle", "English_Toggle", "Japanese_Toggle", "Korean_Toggle"];

    private readonly TempFolder _folder = new();
    private readonly SaveManager _saves;
    private readonly UITestDriver _driver;
    /// <summary>
    /// Not readonly, because the restart test replaces it with a second manager over the same
    /// _saves. Widgets built after that bind to the new one.
    /// </summary>
    private LanguageDataManager _texts;
    private Transform _root = null!;
    private int _changes;

    public LanguageSceneTests()
    {
        // NewTexts passes _saves to the manager, so the store has to be opened first.
        _saves = TestStores.Open(_folder.Path);
        _texts = NewTexts();
        _driver = new UITestDriver(World);
        NewScene();
    }

    /// <summary>
    /// Builds a manager over fresh tables but the shared _saves, so a second call acts like a
    /// restarted game: the saved choice comes back through Load. Text_BanKong has an empty English
    /// cell, for the case where a label must keep its earlier text.
    /// </summary>
    private LanguageDataManager NewTexts()
    {
        var excel = TestServices.Excel();
        excel.Load(new InlineSheetSource().AddRows<LanguageData_TextData_Sheet>(Columns,
            "Chinese_Toggle\t简体中文\t簡體中文\tSimplified Chinese\t簡体字中国語\t중국어 간체",
            "ChineseTraditional_Toggle\t繁体中文\t繁體中文\tTraditional Chinese\t繁体字中国語\t중국어 번체",
            "English_Toggle\t英语\t英語\tEnglish\t英語\t영어",
            "Japanese_Toggle\t日语\t日語\tJapanese\t日本語\t일본어",
            "Korean_Toggle\t韩语\t韓語\tKorean\t韓国語\t한국어",
            "Text_QueDing\t确定\t確定\tOK\t決定\t확인",
            "Text_BanKong\t中文\t中文\t\t日本語\t한국어"));
        var texts = new LanguageDataManager(excel, _saves, new GameLog());
        texts.LanguageChanged += _ => _changes++;
        return texts;
    }

    /// <summary>
    /// Points _root at a new canvas object named UIRoot, the first part of the paths the tests
    /// click. The earlier canvas is not destroyed here; the restart test does that itself
    /// beforehand, so that a path names one object.
    /// </summary>
    private void NewScene()
    {
        var root = World.CreateUIObject("UIRoot");
        root.AddComponent<Canvas>();
        _root = root.Transform;
    }

    // Built inactive and then shown, as a template is, so each element follows this test's texts from its Awake on.
    private GameObject Widget(string name, float y, Action<GameObject> build, bool show = true)
    {
        var go = World.CreateUIObject(name, _root, active: false);
        var rt = go.RectTransform!;
        // Widgets that tests click sit at least 50 apart vertically, more than this height of 40,
        // so their rectangles do not overlap. The labels share y 300, which does no harm as they
        // are not clicked.
        rt.SizeDelta = new Vector2(300f, 40f);
        rt.AnchoredPosition = new Vector2(0f, y);
        build(go);
        // Runs after build, which adds the bound components, and before SetActive, so that Texts
        // is already set when they wake.
        foreach (var bound in go.GetComponents<LanguageBoundBehaviour>())
        {
            bound.Texts = _texts;
        }
        go.SetActive(show);
        return go;
    }

    /// <summary>
    /// The Text starts out as shown, "-" by default, so a test can tell a label that was filled
    /// from one that was not. With show false the object stays inactive until the test activates
    /// it.
    /// </summary>
    private LanguageUIText Label(string name, string key, string shown = "-", bool show = true) =>
        Widget(name, 300f, go =>
        {
            go.AddComponent<Text>().Content = shown;
            go.AddComponent<LanguageUIText>().languageTextName = key;
        }, show).GetComponent<LanguageUIText>()!;

    /// <summary>
    /// Adds optionCount placeholder options reading "?", whose texts SelectLanguageDropdown then
    /// replaces by way of LanguageKeys. With a count of 3, the last two keys have no option to
    /// fill.
    /// </summary>
    private Dropdown LanguageDropdown(int optionCount = 5) =>
        Widget("Dropdown", 0f, go =>
        {
            go.AddComponent<Image>();
            var caption = World.CreateUIObject("Label", go.Transform).AddComponent<Text>();
            // Keeps the caption out of hit testing, so that a click lands on the Image of the
            // drop-down's own object.
            caption.RaycastTarget = false;
            var dropdown = go.AddComponent<Dropdown>();
            dropdown.CaptionText = caption;
            dropdown.AddOptions(Enumerable.Repeat("?", optionCount));
            go.AddComponent<SelectLanguageDropdown>().languageTextNames = LanguageKeys;
        }).GetComponent<Dropdown>()!;

    /// <summary>
    /// The toggles are built before the object with SelectLanguageToggle, because its fields must
    /// refer to them before Widget activates it. Japanese and Korean get no toggle, so in those
    /// languages all of them show off. With english false, English_Toggle is null and the component
    /// has to work without it.
    /// </summary>
    private SelectLanguageToggle LanguageToggles(bool english = true)
    {
        var group = World.CreateGameObject("Group", _root).AddComponent<ToggleGroup>();
        Toggle NewToggle(string name, float y) => Widget(name, y, go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<Toggle>().Group = group;
        }).GetComponent<Toggle>()!;
        var chinese = NewToggle("Chinese", -100f);
        var traditional = NewToggle("ChineseTraditional", -150f);
        var englishToggle = english ? NewToggle("English", -200f) : null;
        return Widget("Toggles", -300f, go =>
        {
            var toggles = go.AddComponent<SelectLanguageToggle>();
            toggles.Chinese_Toggle = chinese;
            toggles.ChineseTraditional_Toggle = traditional;
            toggles.English_Toggle = englishToggle;
        }).GetComponent<SelectLanguageToggle>()!;
    }

    private static string[] Labels(Dropdown dropdown) => dropdown.Options.Select(o => o.Text).ToArray();

    /// <summary>
    /// Lists the Chinese, traditional Chinese and English toggles in that order. A missing toggle
    /// reads null, which tells it apart from one that is off.
    /// </summary>
    private static bool?[] States(SelectLanguageToggle t) =>
        [t.Chinese_Toggle?.IsOn, t.ChineseTraditional_Toggle?.IsOn, t.English_Toggle?.IsOn];

    /// <summary>
    /// The six labels differ in their key or in their state when the language changes. Those
    /// disabled or hidden after waking must be redrawn at once, while the one that never woke keeps
    /// "-" until it is activated and then shows the current language.
    /// </summary>
    [Fact]
    public void ALanguageSwitchRefreshesEveryBoundLabelShownOrNot()
    {
        var shown = Label("Shown", "Text_QueDing");
        var disabled = Label("Disabled", "Text_QueDing");
        var hidden = Label("Hidden", "Text_QueDing");
        var neverShown = Label("NeverShown", "Text_QueDing", show: false);
        var emptyCell = Label("EmptyCell", "Text_BanKong");
        var missing = Label("Missing", "Text_NoSuchKey", shown: "kept");
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);
        Assert.Equal("确定", shown.GetComponent<Text>()!.Content);
        Assert.Equal("-", neverShown.GetComponent<Text>()!.Content);

        _texts.SetCurrentLanguageValue(GameLanguage.English);

        Assert.All(new[] { shown, disabled, hidden }, l => Assert.Equal("OK", l.GetComponent<Text>()!.Content));
        // An empty cell or a missing row keeps what the label showed.
        Assert.Equal("中文", emptyCell.GetComponent<Text>()!.Content);
        Assert.Equal("kept", missing.GetComponent<Text>()!.Content);
        neverShown.GameObject.SetActive(true);
        Assert.Equal("OK", neverShown.GetComponent<Text>()!.Content);

        // Enabling fills the label again, also after its text was overwritten.
        disabled.GetComponent<Text>()!.Content = "stale";
        disabled.Enabled = true;
        Assert.Equal("OK", disabled.GetComponent<Text>()!.Content);

        // The step lets the destruction finish before the next switch. A destroyed label must have
        // stopped listening, so its Text still reads OK while the hidden label goes on to 決定.
        World.Destroy(shown.GameObject);
        World.Step();
        _texts.SetCurrentLanguageValue(GameLanguage.Japanese);
        Assert.Equal("OK", shown.GetComponent<Text>()!.Content);
        Assert.Equal("決定", hidden.GetComponent<Text>()!.Content);
        // This row does have a Japanese cell, so the label that kept 中文 through English changes
        // again.
        Assert.Equal("日本語", emptyCell.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// A click has to reach the manager, the save store, the labels and the drop-down's own option
    /// texts. A change made in code has to reach the drop-down without raising OnValueChanged, so
    /// picked ends with just the 2 from the click.
    /// </summary>
    [Fact]
    public void TheDropdownChoosesTheLanguageAndFollowsAChangeMadeElsewhere()
    {
        var dropdown = LanguageDropdown();
        var label = Label("Label", "Text_QueDing");
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        World.Step();
        Assert.Equal(["简体中文", "繁体中文", "英语", "日语", "韩语"], Labels(dropdown));
        Assert.Equal("简体中文", dropdown.CaptionText!.Content);

        _driver.Click(dropdown);
        // The opened list hangs directly under the canvas with one Item per option, counted from
        // 0, so Item 2 is English. The same number 2 is what gets saved.
        _driver.Click("UIRoot/Dropdown List/Viewport/Content/Item 2");

        Assert.Equal(GameLanguage.English, _texts.CurrentLanguage);
        Assert.Equal(1, _changes);
        Assert.Equal(2, _saves.Load<int>(LanguageDataManager.SaveKey));
        Assert.Equal(["Simplified Chinese", "Traditional Chinese", "English", "Japanese", "Korean"], Labels(dropdown));
        Assert.Equal("English", dropdown.CaptionText.Content);
        Assert.Equal("OK", label.GetComponent<Text>()!.Content);

        _texts.SetCurrentLanguageValue(GameLanguage.Korean);

        Assert.Equal(4, dropdown.Value);
        Assert.Equal("한국어", dropdown.CaptionText.Content);
        Assert.Equal("중국어 간체", dropdown.Options[0].Text);
        Assert.Equal(2, _changes);
        Assert.Equal([2], picked);
    }

    /// <summary>
    /// Korean has index 4, beyond the options 0 to 2 offered here. The value stays at the 1 that
    /// was clicked instead of moving to the last option, yet the option texts and the caption are
    /// still redrawn in Korean.
    /// </summary>
    [Fact]
    public void ADropdownWithFewerOptionsKeepsItsValueForALanguageItDoesNotOffer()
    {
        var dropdown = LanguageDropdown(optionCount: 3);
        World.Step();
        _driver.Click(dropdown);
        _driver.Click("UIRoot/Dropdown List/Viewport/Content/Item 1");

        _texts.SetCurrentLanguageValue(GameLanguage.Korean);

        Assert.Equal(1, dropdown.Value);
        Assert.Equal(["중국어 간체", "중국어 번체", "영어"], Labels(dropdown));
        Assert.Equal("중국어 번체", dropdown.CaptionText!.Content);
    }

    /// <summary>
    /// A row holds the language before the click, the path clicked, the language after it and the
    /// three toggle states expected. The Japanese row starts with no toggle on, so its click has
    /// nothing to switch off.
    /// </summary>
    public static TheoryData<GameLanguage, string, GameLanguage, bool?[]> Clicks => new()
    {
        { GameLanguage.English, "UIRoot/Chinese", GameLanguage.Chinese, [true, false, false] },
        { GameLanguage.Chinese, "UIRoot/ChineseTraditional", GameLanguage.ChineseTraditional, [false, true, false] },
        { GameLanguage.Japanese, "UIRoot/English", GameLanguage.English, [false, false, true] },
        // The toggle already on stays on (the group allows no switch-off) and chooses nothing again.
        { GameLanguage.ChineseTraditional, "UIRoot/ChineseTraditional", GameLanguage.ChineseTraditional, [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void ATurnedOnToggleChoosesItsLanguage(GameLanguage before, string clicked, GameLanguage after, bool?[] states)
    {
        _texts.SetCurrentLanguageValue(before);
        // Reset after the starting language is set but before the toggles are built, so a toggle
        // that chose a language merely by waking would be counted along with the click.
        _changes = 0;
        var toggles = LanguageToggles();
        World.Step();

        _driver.Click(clicked);

        Assert.Equal(after, _texts.CurrentLanguage);
        Assert.Equal(before == after ? 0 : 1, _changes);
        // Where before and after are equal, the stored number comes from the
        // SetCurrentLanguageValue call at the start of the test.
        Assert.Equal((int)after, _saves.Load<int>(LanguageDataManager.SaveKey));
        Assert.Equal(states, States(toggles));
    }

    /// <summary>
    /// Two sets of toggles follow one manager, the second without an English toggle. The listeners
    /// are added after the first step, so heard records what the language changes cause. It must
    /// stay empty: a toggle that raised its event here would choose a language in turn.
    /// </summary>
    [Fact]
    public void TheTogglesShowALanguageChosenElsewhereWithoutChoosingIt()
    {
        var full = LanguageToggles();
        var noEnglish = LanguageToggles(english: false);
        World.Step();
        var heard = new List<bool>();
        foreach (var toggle in new[] { full.Chinese_Toggle!, full.ChineseTraditional_Toggle!, full.English_Toggle!, noEnglish.Chinese_Toggle! })
        {
            toggle.OnValueChanged.AddListener(heard.Add);
        }
        Assert.Equal([true, false, false], States(full));

        (GameLanguage, bool?[])[] expected =
        [
            (GameLanguage.English, [false, false, true]),
            (GameLanguage.Japanese, [false, false, false]),
            (GameLanguage.ChineseTraditional, [false, true, false]),
            (GameLanguage.Korean, [false, false, false]),
            (GameLanguage.Chinese, [true, false, false]),
        ];
        // Each row differs from the one before it, and the first differs from the starting
        // Chinese, so _changes ends at 5. Japanese and Korean must turn all toggles off, although
        // a click cannot do that in this group.
        foreach (var (language, states) in expected)
        {
            _texts.SetCurrentLanguageValue(language);
            Assert.Equal(states, States(full));
            // Takes the first two states and adds null for the missing English toggle; for English
            // that gives false, false, null.
            Assert.Equal(states[..2].Append(null), States(noEnglish));
        }
        Assert.Empty(heard);
        Assert.Equal(expected.Length, _changes);
    }

    [Fact]
    public void TheSavedChoiceIsShownByANewSceneAfterARestart()
    {
        var dropdown = LanguageDropdown();
        World.Step();
        _driver.Click(dropdown);
        _driver.Click("UIRoot/Dropdown List/Viewport/Content/Item 3");
        // The old canvas goes before the new one is built, so that old widgets neither answer to
        // the same paths nor follow the language any more.
        World.Destroy(_root.GameObject);
        World.Step();

        _texts = NewTexts();
        // Load comes before the widgets are built, so they wake when the language is already
        // Japanese and need no change event to show it.
        _texts.Load();
        NewScene();
        var label = Label("Label", "Text_QueDing");
        var restored = LanguageDropdown();
        var toggles = LanguageToggles();
        World.Step();

        Assert.Equal(GameLanguage.Japanese, _texts.CurrentLanguage);
        Assert.Equal("決定", label.GetComponent<Text>()!.Content);
        Assert.Equal(3, restored.Value);
        Assert.Equal("日本語", restored.CaptionText!.Content);
        Assert.Equal([false, false, false], States(toggles));
    }

    [Fact]
    public void ALanguageDropdownWithoutItsWidgetSaysSoAndBreaksNothing()
    {
        // The object has a SelectLanguageDropdown but no Dropdown. The error is announced before
        // the component wakes, and the label built beside it must still be redrawn by the later
        // switch.
        ExpectLog(LogLevel.Error, "下拉框");
        var label = Label("Label", "Text_QueDing");
        Widget("Broken", 0f, go => go.AddComponent<SelectLanguageDropdown>().languageTextNames = LanguageKeys);
        World.Step();

        _texts.SetCurrentLanguageValue(GameLanguage.English);

        Assert.Equal("OK", label.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no folder, store or
    /// count carries over from one test to the next.
    /// </summary>
    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }
}
