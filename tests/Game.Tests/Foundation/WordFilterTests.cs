/*
 * Tests MinGanCiManager, which refuses names by their characters and by regular expressions, and
 * also checks accounts and passwords. Its patterns come from a JSON text whose first element is a
 * list separated by bars, read when the component wakes. The helper therefore assigns the text
 * while the object is inactive, and tests expecting an error announce it before building the
 * filter. Other tests leave the text unset to reach the shipped list or a missing one. A second
 * filter class is checked at the end because its answer has the opposite meaning.
 */
using System.Text;
using Cindervale.Engine;
using Cindervale.Engine.Resources;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The word filter: chosen names, the word list's patterns, and the account and password checks.</summary>
public sealed class WordFilterTests : WorldLogTest
{
    public WordFilterTests() => TestGame.On(World);

    private MinGanCiManager Filter(string json)
    {
        GameObject go = World.CreateGameObject("MinGanCi", active: false);
        // On an active object the component would wake here, before txt is set, and load the
        // shipped list instead of the given one.
        var filter = go.AddComponent<MinGanCiManager>();
        filter.txt = new TextAsset("text/MinGanCi", Encoding.UTF8.GetBytes(json));
        go.SetActive(true);
        return filter;
    }

    /// <summary>
    /// Patterns respect case, so GM007 is refused and gm007 passes. Half of a filtered word passes
    /// too. Empty and null names are refused without the log line about an illegal character.
    /// </summary>
    [Theory]
    [InlineData("勇者", false, false)]
    [InlineData("Hero99", false, false)]
    [InlineData("", true, false)]
    [InlineData(null, true, false)]
    [InlineData("勇 者", true, true)]
    [InlineData("勇者😀", true, true)]
    [InlineData("勇者\n", true, true)]
    [InlineData("勇者_1", true, true)]
    [InlineData("ＡＢ", true, true)]
    [InlineData("我是管理员", true, false)]
    [InlineData("GM007", true, false)]
    [InlineData("gm007", false, false)]
    [InlineData("外", false, false)]
    public void ANameIsRefusedWhenEmptyWithAnUnusualCharacterOrFiltered(string? name, bool refused, bool unusual)
    {
        // The backslash is escaped once for C# and once for JSON, so the pattern that arrives is
        // GM\d+.
        MinGanCiManager filter = Filter("[\"管理员|GM\\\\d+|外挂\"]");

        Assert.Equal(refused, filter.PanDuanHeFa(name));
        // The log line tells the two reasons apart: a filtered word is refused without it.
        Assert.Equal(unusual, LogRecorder.Contains(MinGanCiManager.IllegalCharacterLine));
    }

    [Theory]
    [InlineData("a||b", 2)]
    [InlineData("|a|b|", 2)]
    [InlineData("||", 0)]
    [InlineData("", 0)]
    public void EmptyPatternsAreDroppedSoTheyCannotRefuseEveryName(string list, int patterns)
    {
        // A list holding only an empty text leaves no patterns, so the counts below come from
        // Check alone.
        MinGanCiManager filter = Filter("[\"\"]");

        filter.Check(list);

        Assert.Equal(patterns, filter.regexList.Count);
        // An empty regular expression matches any text, so a single one left in the list would
        // refuse this harmless name.
        Assert.False(filter.PanDuanHeFa("勇者"));
    }

    [Fact]
    public void AnInvalidPatternIsSkippedWithAnErrorLineAndTheOthersStillFilter()
    {
        // The open bracket is never closed, so this entry cannot compile. The error appears while
        // the filter wakes, which is why it is announced first.
        ExpectLog(LogLevel.Error, "\"外挂(\" is not valid");

        MinGanCiManager filter = Filter("[\"管理员|外挂(|代练\"]");

        Assert.Equal(["管理员", "代练"], filter.regexList.Select(r => r.ToString()));
        Assert.True(filter.IsWord("找代练"));
    }

    [Fact]
    public void APatternThatRunsOutOfTimeCountsAsAMatch()
    {
        // The nested repeats can split a run of letters in exponentially many ways. Forty of them
        // with no b to end on exhaust the time limit.
        MinGanCiManager filter = Filter("[\"(a+)+b\"]");
        ExpectLog(LogLevel.Error, "ran out of time");

        // The undecided text counts as filtered, so a slow pattern refuses a name instead of
        // letting it through.
        Assert.True(filter.IsWord(new string('a', 40)));
    }

    /// <summary>
    /// Only the first element counts, whatever its property name, so the word in the second one
    /// stays allowed.
    /// </summary>
    [Theory]
    [InlineData("[\"甲|乙\", \"丙\"]", "甲乙")]
    [InlineData("{\"words\": \"甲|乙\", \"more\": \"丙\"}", "甲乙")]
    public void TheFirstElementOfAnArrayOrObjectIsTheList(string json, string filtered)
    {
        MinGanCiManager filter = Filter(json);

        Assert.All(filtered, c => Assert.True(filter.IsWord(c.ToString())));
        Assert.False(filter.IsWord("丙"));
        Assert.Same(filter, MinGanCiManager.Instance);
    }

    /// <summary>
    /// The cases are text that is not JSON, an array without a first element, and a first element
    /// that is a number.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "is not a text")]
    [InlineData("[3]", "is not a text")]
    public void AWordListThatCannotBeReadLeavesTheListEmptyWithAnErrorLine(string json, string line)
    {
        ExpectLog(LogLevel.Error, line);

        MinGanCiManager filter = Filter(json);

        Assert.Empty(filter.regexList);
        Assert.False(filter.IsWord("任何"));
    }

    [Fact]
    public void WithoutAListSetOnTheSceneObjectTheShippedOneIsReadAndItHasNoEmptyPattern()
    {
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        TextAsset list = World.Resources.Load<TextAsset>(MinGanCiManager.WordListPath)!;
        string[] entries = MinGanCiManager.FirstText(list, new GameLog()).Split('|');

        // The object is active and txt is unset, so the component loads the list itself as soon as
        // it is added.
        MinGanCiManager filter = World.CreateGameObject("MinGanCi").AddComponent<MinGanCiManager>();

        // Both loads of the path must give the same object, not merely equal content.
        Assert.Same(list, filter.txt);
        Assert.NotEmpty(entries);
        Assert.DoesNotContain("", entries);
        // Equal counts mean that each shipped entry compiled and none was dropped.
        Assert.Equal(entries.Length, filter.regexList.Count);
        Assert.True(filter.PanDuanHeFa("官方客服"));
        Assert.False(filter.PanDuanHeFa("勇者"));
    }

    [Fact]
    public void AMissingWordListLeavesOnlyTheCharacterTestWithAnErrorLine()
    {
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "no such content");
        ExpectLog(LogLevel.Error, "the word list text/MinGanCi is missing");

        MinGanCiManager filter = World.CreateGameObject("MinGanCi").AddComponent<MinGanCiManager>();

        Assert.Empty(filter.regexList);
        Assert.True(filter.PanDuanHeFa("勇 者"));
        // The shipped list refuses this name in the test above, so its passing shows that no
        // patterns are loaded.
        Assert.False(filter.PanDuanHeFa("官方客服"));
    }

    /// <summary>
    /// The part before the @ may hold letters, digits and underscores but no dot, while the host
    /// may have several labels. The ending must be lower case. The newline case matters because $
    /// in a .NET pattern also matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("user_1@mail.com", true)]
    [InlineData("A9@host.cn", true)]
    [InlineData("a@b.net", true)]
    [InlineData("a@mail.example.com", true)]
    [InlineData("a@b.org", false)]
    [InlineData("a@bxcom", false)]
    [InlineData("a@b.c0m", false)]
    [InlineData("a@b.com\n", false)]
    [InlineData("a@b.com.", false)]
    [InlineData("@b.com", false)]
    [InlineData("a@.com", false)]
    [InlineData("a.b@c.com", false)]
    [InlineData("a@b.COM", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AnAccountMustBeAnEMailAddressEndingInComCnOrNet(string? account, bool accepted) =>
        Assert.Equal(accepted, Filter("[\"\"]").IsYouXiang(account));

    /// <summary>
    /// Length is not limited to some longer minimum here, as three letters pass, but an empty
    /// password does not.
    /// </summary>
    [Theory]
    [InlineData("abc123", true)]
    [InlineData("ABC", true)]
    [InlineData("abc 123", false)]
    [InlineData("abc123\n", false)]
    [InlineData("密码", false)]
    [InlineData("abc!", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void APasswordIsPlainLettersAndDigits(string? password, bool accepted) =>
        Assert.Equal(accepted, Filter("[\"\"]").IsMiMa(password));

    [Theory]
    [InlineData("勇者abc", false)]
    [InlineData("a b", true)]
    [InlineData("名字\u3164", true)]
    [InlineData("《书》", true)]
    [InlineData("it's", true)]
    [InlineData("￥", false)]
    [InlineData("¥", true)]
    public void SpecialCharactersAreFound(string text, bool found) =>
        Assert.Equal(found, Filter("[\"\"]").ValidCheckSpecialChara(text));

    [Fact]
    public void TheSecondFilterAnswersInTheOppositeSense()
    {
        var words = new ShieldedWordData(new GameLog());
        // True means that nothing matched. No patterns are loaded yet, so even this word passes
        // until Check supplies the list.
        Assert.True(words.isWord("外挂"));

        words.Check("外挂||代练");

        Assert.Equal(2, words.regexList.Count);
        Assert.False(words.isWord("开外挂"));
        Assert.True(words.isWord("勇者"));
    }
}
