namespace Cindervale.Game.Composition;

/// <summary>
/// The composition root of a game: it builds one game context on a world and wires every service, rules
/// context and model to its neighbours by constructor, in the order the locator documents. Nothing else
/// creates a game-wide service. The host calls it for the real game and for every gallery scene; the
/// game controller's start-up owns it once it exists; tests call it through their one fixture.
/// </summary>
public static class GameRoot
{
    /// <summary>
    /// Builds the game on the world and attaches its context to it (disposing the world ends the game).
    /// Order: the data tables (loaded), the save model, the language texts, the hero and companion models,
    /// the item rules with the loot and affix generators, the skill rules and service, the pools, the quest
    /// rules and log, the NPC service, the second word filter, the game-server client; then the rules are
    /// told their hero and companion, the saved language choice is restored and the game's templates are
    /// registered in the world (<see cref="GameTemplates"/>). The save store comes opened in the options; the
    /// music manager, the scene loader, the word filter, the UI root, the tip manager and the server clock
    /// are components of the first scene that register themselves in the context when created.
    /// </summary>
    public static GameContext Build(Engine.World world, GameRootOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var log = options.Log ?? new GameLog();
        var context = new GameContext(world, options.Store, log);
        world.Attach(context);
        T Built<T>(T service)
            where T : class
        {
            options.Built?.Invoke(service);
            return service;
        }

        var excel = context.Excel = Built(new ExcelDataManager(() => world.Resources.ContentRoot, log));
        if (options.Tables is { } tables)
        {
            excel.Use(tables);
        }
        else
        {
            excel.Load();
        }

        context.Data = Built(new DataManager(options.Store, new SaveModelNeighbours(context), log));
        context.Language = Built(new LanguageDataManager(excel, options.Store, log));
        var player = context.Player = Built(new PlayerManager(context));
        var tongBan = context.TongBan = Built(new TongBanManager(context));

        var texts = new LanguageRuleTexts(context.Language);
        var runtime = excel.Runtime;
        var items = context.ItemRules = new ItemRules(runtime, new WorldGameplayRandom(world), context.Neighbours)
        {
            Texts = texts,
            Clock = new ServerClock(context),
            Account = new SaveModelAccount(context.Data),
            Log = log,
        };
        Built(items.ItemManager);
        Built(items.AffixesManager);
        var skills = context.SkillRules = new JiNengRules(runtime) { Texts = texts, Log = log };
        context.JiNeng = Built(new JiNengManager(skills));
        context.Pool = Built(new PoolManager(world, log));
        var quests = context.QuestRules = new QuestRules(runtime, context.Neighbours)
        {
            Texts = texts,
            Loot = new ItemManagerQuestLoot(items.ItemManager),
            Log = log,
        };
        context.Quest = Built(new QuestDataManager(quests));
        context.NPC = Built(new NPCManager());
        context.ShieldedWords = Built(new ShieldedWordData(log));
        context.Online = Built(new GameServerClient(world, options.Online ?? OnlineSettings.Off, excel, log, options.ExternalAccounts));
        context.Boards = new GameServerBoards(context);

        // The rules read the hero and the companion through their small views; the models are those.
        items.Hero = player;
        items.Companion = tongBan;
        skills.Hero = player;
        quests.Hero = player;
        tongBan.Hero = player;

        context.Language.Load();
        GameTemplates.Register(world);
        return context;
    }
}
