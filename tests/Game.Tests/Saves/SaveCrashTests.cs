using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.SaveFixtures;

namespace Cindervale.Game.Tests.Saves;

/// <summary>A game killed at any instant of a save reopens to the last completed save or the one being written.</summary>
public class SaveCrashTests
{
    private const int TotalSaves = 200;
    private const int MaxRounds = 20;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(25);

    [Fact]
    public void KilledDuringConsecutiveWholeSavesTheStoreReopensToTheLastOrTheNextSave()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        using var folder = new TempFolder();
        var clock = Stopwatch.StartNew();
        int stored = 0;
        int rounds = 0;

        while (stored < TotalSaves && rounds < MaxRounds && clock.Elapsed < Budget)
        {
            rounds++;
            int remaining = TotalSaves - stored;
            // Spread the kills over the whole run; the last round runs to the end.
            int killAfter = rounds == MaxRounds ? remaining + 1 : random.Next(1, Math.Min(remaining, 2 * TotalSaves / MaxRounds) + 1);
            int lastPrinted = stored;

            using (var child = CrashChildProcess.Start("saves", folder.Path, TestStores.Password, remaining.ToString(CultureInfo.InvariantCulture)))
            {
                Assert.Equal("ready " + (stored + 1), child.ReadLine());
                for (int seen = 0; seen < killAfter && lastPrinted < TotalSaves; seen++)
                {
                    string? line = child.ReadLine();
                    Assert.NotNull(line);
                    lastPrinted = int.Parse(line, CultureInfo.InvariantCulture);
                }
                if (lastPrinted < TotalSaves)
                {
                    // Land the kill anywhere inside the next write: serialising, encrypting, writing, renaming.
                    Thread.Sleep(random.Next(0, 16));
                    child.Kill();
                }
                for (string? line = child.ReadLine(); line is not null; line = child.ReadLine())
                {
                    lastPrinted = int.Parse(line, CultureInfo.InvariantCulture);
                }
            }

            var log = new LogRecorder();
            SaveManager reopened = TestStores.Open(folder.Path, log);
            string context = $"seed {seed}, round {rounds}, last printed {lastPrinted}";
            Assert.True(reopened.StartupProblem == SaveStartupProblem.None, $"{reopened.StartupProblem} ({context})");
            Assert.Empty(log.Errors);
            stored = reopened.Load<int>("k");
            Assert.True(stored == lastPrinted || stored == lastPrinted + 1, $"stored {stored} ({context})");
            AssertWholeSaveOf(reopened, stored, context);
        }

        // A busy machine lets the child write on past a late kill, so fewer rounds reach the end; two kills
        // inside the run are what the check needs.
        Assert.True(rounds >= 3, $"only {rounds} rounds ran in {clock.Elapsed} (seed {seed})");
    }

    [Fact]
    public void ASecondInstanceIsRefusedUntilTheFirstIsKilled()
    {
        using var folder = new TempFolder();
        using (var first = CrashChildProcess.Start("lock", folder.Path))
        {
            Assert.Equal("locked", first.ReadLine());
            Assert.Null(SaveLock.TryAcquire(folder.Path));
            first.Kill();
        }

        using SaveLock? second = SaveLock.TryAcquire(folder.Path);
        Assert.NotNull(second);
        using var third = CrashChildProcess.Start("lock", folder.Path);
        Assert.Equal("busy", third.ReadLine());
    }

    /// <summary>Every entry of the whole save belongs to the same save k: the group landed whole.</summary>
    private static void AssertWholeSaveOf(SaveManager store, int k, string context)
    {
        if (k == 0)
        {
            Assert.False(store.IsCunZai("abcZOVA@01"), context);
            return;
        }
        Assert.Equal(k, store.Load<GameDate>("abcZOVA@01")!.PDID);
        Assert.Equal(k, store.Load<GameManagerDate>("abcZOVA@01New")!.Game!.PDID);
        Assert.Equal(Json(FullSave.Character(k)), Json(store.Load<PlayerDate>("abcZOVA@011")));
        for (int n = 1; n <= 5; n++)
        {
            Assert.Equal(Json(FullSave.Chest(n, k)), Json(store.Load<CangKu>("abcZOVA@01CK0" + n)));
        }
    }

    private static string Json<T>(T value) => JsonSerializer.Serialize(value, SaveJson.Options);
}
