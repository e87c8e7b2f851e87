using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.SaveFixtures;

namespace Cindervale.Bench.Saves;

/// <summary>
/// Saving and loading a full character record (full bag and storage page, every equipment slot,
/// skills, quests, a companion) through the encrypted store; the budget is 5 ms for each. Measured on
/// a store holding the account and the character, and on a full device's store (also the whole-save
/// aggregate and five full chests), since every save rewrites the whole file.
/// </summary>
public sealed class SavesBenchmark : Benchmark
{
    private const int Iterations = 40;
    private const string CharacterKey = "abcZOVA@011";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private SaveManager _character = null!;
    private SaveManager _device = null!;
    private PlayerDate _record = null!;

    public override string Name => "saves";

    public override void Setup()
    {
        _record = FullSave.Character(1);
        _character = Open("character");
        _character.Save("abcZOVA@01", FullSave.Account(1));
        _device = Open("device");
        _device.Save("abcZOVA@01", FullSave.Account(1));
        _device.Save("abcZOVA@01New", new GameManagerDate { Game = FullSave.Account(1), Players = [FullSave.Character(1)] });
        for (int n = 1; n <= 5; n++)
        {
            _device.Save("abcZOVA@01CK0" + n, FullSave.Chest(n, 1));
        }

        // Measure the game's steady state: let the serialiser's code reach its optimised tier first.
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 30; i++)
            {
                foreach (SaveManager store in new[] { _character, _device })
                {
                    store.Save(CharacterKey, _record);
                    store.Load<PlayerDate>(CharacterKey);
                }
            }
            Thread.Sleep(300);
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measured(run, _character, "");
        Measured(run, _device, "_full_device");
    }

    public override void Cleanup() => Directory.Delete(_root, recursive: true);

    private void Measured(BenchmarkRun run, SaveManager store, string suffix)
    {
        run.Report("save_character" + suffix, Measure.MillisecondsPerCall(Iterations, () =>
        {
            if (!store.Save(CharacterKey, _record))
            {
                throw new InvalidOperationException("the benchmark save failed");
            }
        }), "ms");
        run.Report("load_character" + suffix, Measure.MillisecondsPerCall(Iterations, () => store.Load<PlayerDate>(CharacterKey)), "ms");
        run.Report("store_file" + suffix, new FileInfo(Path.Combine(store.Folder, SaveManager.FileName)).Length / 1024.0, "KiB");
    }

    private SaveManager Open(string name)
        => new(Path.Combine(_root, name), new FixedSaveSecret("bench-password"), new SaveFileSystem(), new GameLog(new LogRecorder()));
}
