/*
 * Checks a LanguageDataManager without UI widgets: looking up keys by sheet, changing the
 * language, telling listeners, and saving and restoring the choice. Tables supplies a few rows on
 * four sheets, and Manager puts a manager over them with a store in the test's temporary folder. A
 * test that passes its own store can inspect or alter what is saved, and a second store opened on
 * the same folder plays the part of a restart. A manager starts in Chinese and takes up the saved
 * language when Load is called.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Saves;
using Cindervale.Game.Tests.Tables;
using GameLanguage = Cindervale.Game.Foundation.Language;

namespace Cindervale.Game.Tests.Language;

public class LanguageTextTests : WorldLogTest
{
    private const string Columns = "ID Chinese ChineseTraditional English Japanese Korean";
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The four sheets have no key in common, so a lookup in the wrong sheet gives empty text
    /// instead of a right answer. Text_BanKong has an empty English cell, for a row that exists but
    /// has no text in one language.
    /// </summary>
    private static ExcelDataManager Tables()
    {
        var excel = TestServices.Excel();
        excel.Load(new InlineSheetSource()
            .AddRows<LanguageData_TextData_Sheet>(Columns,
                "Text_QueDing\t确定\t確定\tOK\t決定\t확인",
                "Text_BanKong\t中文\t中文\t\t日本語\t한국어")
            .AddRows<LanguageData_JiNengTextData_Sheet>(Columns, "JNName_1\t重击\t重擊\tBash\t強打\t강타")
            .AddRows<LanguageData_QuestTextData_Sheet>(Columns, "Quest_Name_1\t初战\t初戰\tFirst fight\t初陣\t첫 전투")
            .AddRows<LanguageData_NPCTextData_Sheet>(Columns, "NPCName_16\t公告牌\t公告牌\tNotice board\t掲示板\t게시판"));
        return excel;
    }

    /// <summary>
    /// Without an argument, each call opens a store on the same folder, so a later manager can load
    /// what an earlier one saved.
    /// </summary>
    private LanguageDataManager Manager(SaveManager? saves = null)
    {
        saves ??= TestStores.Open(_folder.Path);
        return new LanguageDataManager(Tables(), saves, new GameLog());
    }

    [Fact]
    public void EachSheetAnswersInTheCurrentLanguage()
    {
        var texts = Manager();
        Assert.Equal(GameLanguage.Chinese, texts.CurrentLanguage);
        Assert.Equal("确定", texts.GetLanguageText("Text_QueDing"));
        Assert.Equal("重击", texts.GetJiNengLanguageText("JNName_1"));
        texts.SetCurrentLanguageValue(GameLanguage.Korean);
        Assert.Equal("확인", texts.GetLanguageText("Text_QueDing"));
        Assert.Equal("첫 전투", texts.GetQuestLanguageText("Quest_Name_1"));
        Assert.Equal("게시판", texts.GetNPCLanguageText("NPCName_16"));
        // Each sheet answers only its own keys.
        Assert.Equal("", texts.GetLanguageText("JNName_1"));
    }

    /// <summary>
    /// A key that is not in the sheet and a cell that is empty both give empty text in silence. An
    /// empty key and a null key give empty text too but write MissingKeyLine, hence the count of
    /// two.
    /// </summary>
    [Fact]
    public void MissingKeysAndEmptyCellsGiveEmptyTextAndOnlyAnEmptyKeyWritesALine()
    {
        var texts = Manager();
        texts.SetCurrentLanguageValue(GameLanguage.English);
        Assert.Equal("", texts.GetLanguageText("Text_NoSuchKey"));
        // Checked at this point because the calls with an empty and a null key further down do
        // write the line.
        Assert.False(LogRecorder.Contains(LanguageDataManager.MissingKeyLine));
        Assert.Equal("", texts.GetLanguageText("Text_BanKong"));
        Assert.Equal("", texts.GetQuestLanguageText(""));
        Assert.Equal("", texts.GetNPCLanguageText(null));
        Assert.Equal(2, LogRecorder.Entries.Count(e => e.Message == LanguageDataManager.MissingKeyLine));
    }

    [Fact]
    public void ChangingTheLanguageNotifiesBoundTextsThenSavesTheChoice()
    {
        var saves = TestStores.Open(_folder.Path);
        var texts = Manager(saves);
        Assert.False(texts.IsCunZai());
        var seen = new List<(GameLanguage, string, bool)>();
        // Records what a listener finds during the event. The text is already OK, so the language
        // changes before listeners run, and no choice is saved yet, so the save comes after them.
        texts.LanguageChanged += l => seen.Add((l, texts.GetLanguageText("Text_QueDing"), saves.IsCunZai(LanguageDataManager.SaveKey)));

        // Placed between two other listeners to show that its exception is logged and stops
        // neither the listener after it nor the save.
        texts.LanguageChanged += _ => throw new InvalidOperationException("a broken label");
        // The false here is a constant and not a reading of the store.
        texts.LanguageChanged += l => seen.Add((l, "after the broken one", false));
        ExpectLog(LogLevel.Error, "a broken label");

        texts.SetCurrentLanguageValue(GameLanguage.English);

        Assert.Equal([(GameLanguage.English, "OK", false), (GameLanguage.English, "after the broken one", false)], seen);
        Assert.True(texts.IsCunZai());
        Assert.Equal(2, saves.Load<int>(LanguageDataManager.SaveKey));
    }

    // What a key-bound label does: subscribe for its whole life, redraw on every change.
    private sealed class BoundLabel : Behaviour
    {
        public LanguageDataManager? Texts;
        public string Shown = "";

        /// <summary>
        /// Subscribes directly and not from an enabling callback, so disabling the label or hiding
        /// its object leaves the subscription in place until OnDestroy.
        /// </summary>
        public void Bind(LanguageDataManager texts)
        {
            Texts = texts;
            texts.LanguageChanged += Refresh;
        }

        private void Refresh(GameLanguage _) => Shown = Texts!.GetLanguageText("Text_QueDing");

        /// <summary>
        /// Texts is set in Bind, so a label has to be bound before it is destroyed. Without this
        /// removal the manager would go on calling a destroyed label.
        /// </summary>
        protected override void OnDestroy() => Texts!.LanguageChanged -= Refresh;
    }

    [Fact]
    public void ALanguageChangeReachesDisabledAndInactiveBoundTexts()
    {
        var texts = Manager();
        var shown = World.CreateGameObject("shown").AddComponent<BoundLabel>();
        var disabled = World.CreateGameObject("disabled").AddComponent<BoundLabel>();
        var hidden = World.CreateGameObject("hidden").AddComponent<BoundLabel>();
        foreach (var label in new[] { shown, disabled, hidden })
        {
            label.Bind(texts);
        }
        // Both are switched off after binding, so they are out of use but still subscribed when
        // the language changes.
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);

        texts.SetCurrentLanguageValue(GameLanguage.English);

        Assert.All(new[] { shown, disabled, hidden }, l => Assert.Equal("OK", l.Shown));
        World.Destroy(shown.GameObject);
        // The step lets the destruction run OnDestroy. After it, shown keeps OK while the disabled
        // label moves on to 決定.
        World.Step();
        texts.SetCurrentLanguageValue(GameLanguage.Japanese);
        Assert.Equal("OK", shown.Shown);
        Assert.Equal("決定", disabled.Shown);
    }

    [Fact]
    public void TheSavedChoiceIsRestoredAfterARestart()
    {
        Manager().SetCurrentLanguageValue(GameLanguage.Japanese);

        var restarted = Manager(TestStores.Open(_folder.Path));
        // Building a manager does not restore the choice by itself; it reads Chinese until Load is
        // called.
        Assert.Equal(GameLanguage.Chinese, restarted.CurrentLanguage);
        restarted.Load();
        Assert.Equal(GameLanguage.Japanese, restarted.CurrentLanguage);
        Assert.Equal("決定", restarted.GetLanguageText("Text_QueDing"));
    }

    /// <summary>
    /// Loading from a store without a choice is no error, and it does not store the default either,
    /// so IsCunZai still answers false.
    /// </summary>
    [Fact]
    public void AFreshDeviceKeepsChineseAndHasNoSavedChoice()
    {
        var texts = Manager();
        texts.Load();
        Assert.Equal(GameLanguage.Chinese, texts.CurrentLanguage);
        Assert.False(texts.IsCunZai());
    }

    /// <summary>
    /// The five languages have the numbers 0 to 4, so 5 is the first number above them and -1 the
    /// first below.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(200)]
    public void AStoredLanguageOutsideTheFiveIsIgnoredAndChineseIsUsed(int stored)
    {
        var saves = TestStores.Open(_folder.Path);
        var texts = Manager(saves);
        // English is set first so that the Chinese at the end has to come from Load falling back,
        // not from a language that never changed. The Save call then overwrites the stored 2 with
        // the bad number.
        texts.SetCurrentLanguageValue(GameLanguage.English);
        saves.Save(LanguageDataManager.SaveKey, stored);

        texts.Load();

        Assert.Equal(GameLanguage.Chinese, texts.CurrentLanguage);
        Assert.Equal("确定", texts.GetLanguageText("Text_QueDing"));
    }

    [Fact]
    public void ANumberThatIsNoLanguageIsRefusedAndNothingIsSaved()
    {
        ExpectLog(LogLevel.Warning, "does not exist");
        var saves = TestStores.Open(_folder.Path);
        var texts = Manager(saves);
        var notified = 0;
        texts.LanguageChanged += _ => notified++;

        // The cast compiles for any number, so the refusal has to happen at run time. It must come
        // before listeners are told and before the save, which is why notified stays 0 and the
        // store has no entry.
        texts.SetCurrentLanguageValue((GameLanguage)7);

        Assert.Equal(GameLanguage.Chinese, texts.CurrentLanguage);
        Assert.Equal(0, notified);
        Assert.False(saves.IsCunZai(LanguageDataManager.SaveKey));
        Assert.Equal("确定", texts.GetLanguageText("Text_QueDing"));
    }

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }
}
