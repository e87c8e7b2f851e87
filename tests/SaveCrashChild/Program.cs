using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.SaveFixtures;

// A child process for the save store's crash tests.
//   saves <folder> <password> <count>: runs that many whole saves, printing k after each one lands.
//   lock <folder>: takes the single-instance lock and holds it until killed.
if (args.Length >= 4 && args[0] == "saves")
{
    var store = new SaveManager(args[1], new FixedSaveSecret(args[2]), new SaveFileSystem(), new GameLog(new ConsoleLogSink()));
    if (store.StartupProblem != SaveStartupProblem.None)
    {
        Console.WriteLine("problem " + store.StartupProblem);
        return 2;
    }
    int start = store.IsCunZai("k") ? store.Load<int>("k") + 1 : 1;
    int count = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
    Console.WriteLine("ready " + start);
    for (int k = start; k < start + count; k++)
    {
        using SaveGroup group = store.BeginGroup();
        store.Save("abcZOVA@01New", new GameManagerDate { Game = FullSave.Account(k) });
        store.Save("abcZOVA@01", FullSave.Account(k));
        store.Save("abcZOVA@011", FullSave.Character(k));
        for (int n = 1; n <= 5; n++)
        {
            store.Save("abcZOVA@01CK0" + n, FullSave.Chest(n, k));
        }

        store.Save("k", k);
        if (!group.Commit())
        {
            return 3;
        }

        Console.WriteLine(k);
    }
    return 0;
}
if (args.Length >= 2 && args[0] == "lock")
{
    using SaveLock? held = SaveLock.TryAcquire(args[1]);
    Console.WriteLine(held is null ? "busy" : "locked");
    if (held is null)
    {
        return 1;
    }

    Thread.Sleep(Timeout.Infinite);
    return 0;
}
Console.Error.WriteLine("usage: saves <folder> <password> <count> | lock <folder>");
return 64;
