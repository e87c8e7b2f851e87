/*
 * Runs two complete games side by side and checks that pools, heroes and save models stay with
 * their own world. The first test holds both games on one thread, tries to mix their pooled
 * objects and then ends one game. The second plays each game on its own thread and reaches the
 * services through the static locators, which depend on the world current on that thread. Both
 * bring their games to the same starting point through Enter, where the account name makes the two
 * tell-tale different.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>One game per world: what one game makes never reaches another, and ending one ends only its own.</summary>
public sealed class GameWorldTests
{
    private const string Key = "GuaiWu";
    /// <summary>
    /// The build callback adds nothing, because the tests follow only the identity of a spawned
    /// object and the world it belongs to.
    /// </summary>
    private static readonly GameObjectTemplate Monster = new("ChangJing/GuaiWu/Guai", _ => { }, active: false);

    [Fact]
    public void A_pooled_object_a_hero_and_a_save_model_of_one_game_never_appear_in_another_and_ending_one_leaves_the_other_whole()
    {
        // Not declared with using, unlike the second game, because ending this one halfway through
        // is the point of the test.
        var first = TestGame.Create(new HeroSheets().Build());
        using var second = TestGame.Create(new HeroSheets().Build());
        Enter(first, "alpha");
        Enter(second, "beta");

        var waiting = first.Context.Pool.Spawn(Key, Monster);
        first.Context.Pool.AddPool(Key, waiting);
        var own = second.Context.Pool.Spawn(Key, Monster);
        second.Context.Pool.AddPool(Key, own);
        second.Context.Pool.AddPool(Key, waiting); // a stranger from the other world

        Assert.Same(first.World, waiting.World);
        Assert.Same(second.World, own.World);
        // Two objects were offered but one is counted: the stranger is refused with an error, and
        // the pool's own object stays.
        Assert.Equal(1, second.Context.Pool.poolDic[Key].Count);
        // Expect also claims the error, without which the check for unexpected errors at the end
        // would fail.
        Assert.True(second.Log.Expect(LogLevel.Error, "belongs to another world"));
        Assert.NotSame(first.Hero, second.Hero);
        Assert.NotSame(first.Data, second.Data);
        Assert.Equal(("alpha", "beta"), (first.Data.GetZhangHao(), second.Data.GetZhangHao()));
        Assert.Equal(("alpha的勇者", "beta的勇者"), (first.Hero.Name, second.Hero.Name));

        first.Dispose();

        Assert.False(waiting.IsAlive); // what waited in the ended game's pools is destroyed with its world
        Assert.Empty(first.Context.Pool.poolDic);
        Assert.True(own.IsAlive);
        // The pool hands back the very object that was waiting, so ending the first game neither
        // emptied nor rebuilt this pool.
        Assert.Same(own, second.Context.Pool.Spawn(Key, Monster));
        second.Hero.AddJinBi(7);
        Assert.Equal(7, second.Data.PlayerDate!.JB);
        Assert.True(second.Data.ZhiJieSaveGame());
        Assert.Empty(second.Log.UnexpectedErrors);
    }

    [Fact]
    public void Two_games_on_two_threads_at_once_each_reach_only_their_own_services()
    {
        const int Steps = 300;
        using var start = new Barrier(2);
        var failures = new List<Exception>();

        void Play(string account)
        {
            try
            {
                // The game is created on the thread that plays it, since the locator looks up the
                // world current on the calling thread.
                using var game = TestGame.Create(new HeroSheets().Build());
                Enter(game, account);
                // Neither thread starts its loop until both games are entered, so the loops
                // overlap. The timeout keeps one thread from waiting forever if the other failed
                // during its set-up.
                start.SignalAndWait(TimeSpan.FromSeconds(10));
                for (int i = 0; i < Steps; i++)
                {
                    // The locator reads the game of the world current on this thread: this one.
                    Assert.Same(game.Hero, Managers.m_Player);
                    Managers.m_Player.AddJinBi(1);
                    var monster = PoolManager.Instance.Spawn(Key, Monster);
                    Assert.Same(game.World, monster.World);
                    PoolManager.Instance.AddPool(Key, monster);
                }

                Assert.Equal(Steps, game.Data.PlayerDate!.JB);
                Assert.Equal(account, DataManager.Instance.GetZhangHao());
                // After 300 rounds of spawn and return there is one object in the pool, because
                // each round reuses the one returned before it.
                Assert.Equal(1, game.Context.Pool.poolDic[Key].Count);
            }
            catch (Exception e)
            {
                // An exception leaving a plain thread would end the test process, so it is kept
                // for the test thread to assert on. The list is shared by both threads and needs
                // the lock.
                lock (failures)
                {
                    failures.Add(e);
                }
            }
        }

        var threads = new[] { new Thread(() => Play("alpha")), new Thread(() => Play("beta")) };
        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.Empty(failures);
    }

    /// <summary>
    /// Logs in, adds a character named after the account, loads slot 0 and only then initialises
    /// the hero, which takes its name from the loaded character.
    /// </summary>
    private static void Enter(TestGame game, string account)
    {
        game.LogIn(account);
        game.AddCharacter(account + "的勇者");
        game.Data.LoadPlayerDate(0);
        Assert.True(game.Hero.Init());
    }
}
