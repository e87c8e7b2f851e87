using System.Reflection;
using System.Runtime.Loader;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>
/// The service locator, each test on a fresh copy of the game assembly, since the locator fills once per
/// run: the first read of any member fills every field, each the same object as its class's own instance.
/// </summary>
public sealed class LocatorTests : IDisposable
{
    private static readonly string[] FieldOrder =
    [
        "m_Excel", "m_Data", "m_Language", "m_Music", "m_Player", "m_TongBan", "m_Item", "m_Affixes",
        "m_JiNeng", "m_Pool", "m_Save", "m_Scene", "m_Quest", "m_NPC", "m_MinGan",
    ];

    private static readonly string[] SceneFields = ["m_Music", "m_Scene", "m_MinGan"];

    private readonly FreshGame _game = new();
    private readonly TempFolder _folder = new();
    private readonly Engine.World _world = new(WorldOptions.ForTests());

    public LocatorTests() => _game.UseStoreIn(_folder.Path, _world.LogRecorder!);

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        _game.Unload();
    }

    [Fact]
    public void TheFillAsksEachServiceForItsInstanceInTheLocatorsOrder()
    {
        string[] expected =
        [
            "ExcelDataManager", "DataManager", "LanguageDataManager", "MusicManager", "PlayerManager",
            "TongBanManager", "ItemManager", "AffixesManager", "JiNengManager", "PoolManager", "SaveManager",
            "LoadSceneManager", "QuestDataManager", "NPCManager", "MinGanCiManager",
        ];

        List<(string Asked, string Stored)> fill = StaticConstructorSteps(typeof(Managers));

        Assert.Equal(expected, fill.Select(step => step.Asked));
        Assert.Equal(FieldOrder.Except(SceneFields), fill.Select(step => step.Stored).Where(FieldOrder.Contains));
    }

    [Theory]
    [InlineData("m_Save")]
    [InlineData("m_Pool")]
    [InlineData("m_MinGan")]
    public void ReadingAnyMemberFirstFillsEveryPlainServiceWithItsSingleInstance(string first)
    {
        object earlyPool = _game.Instance("PoolManager")!;

        _game.Read(first);

        foreach (string field in FieldOrder.Except(SceneFields))
        {
            object? value = _game.Read(field);
            Assert.NotNull(value);
            Assert.Same(_game.Instance(value.GetType().Name), value);
            Assert.NotSame(typeof(Managers).Assembly, value.GetType().Assembly);
        }
        Assert.Same(earlyPool, _game.Read("m_Pool"));
    }

    [Fact]
    public void ASceneServiceRegisteredBeforeTheFillIsKeptAndOneRegisteredAfterIsStillReached()
    {
        Component loaderAtFill = _game.CreateComponent(_world, "LoadSceneManager");
        Assert.Null(_game.Read("m_Music"));

        Component music = _game.CreateComponent(_world, "MusicManager");
        Component secondLoader = _game.CreateComponent(_world, "LoadSceneManager");
        Component filter = _game.CreateComponent(_world, "MinGanCiManager", inactiveFirst: true);

        Assert.Same(music, _game.Read("m_Music"));
        Assert.Same(filter, _game.Read("m_MinGan"));
        // The one created last is the registered one; the locator keeps what it copied.
        Assert.Same(secondLoader, _game.Instance("LoadSceneManager"));
        Assert.Same(loaderAtFill, _game.Read("m_Scene"));
    }

    /// <summary>
    /// The static constructor's steps as (class whose Instance is read, field it is stored in). Its body
    /// is straight-line code of calls and stores; anything else fails the test.
    /// </summary>
    private static List<(string Asked, string Stored)> StaticConstructorSteps(Type type)
    {
        ConstructorInfo constructor = type.TypeInitializer!;
        byte[] il = constructor.GetMethodBody()!.GetILAsByteArray()!;
        Module module = type.Module;
        var steps = new List<(string, string)>();
        string? asked = null;
        for (int i = 0; i < il.Length;)
        {
            byte op = il[i++];
            switch (op)
            {
                case 0x00: // nop
                    break;
                case 0x2A: // ret
                    return steps;
                case 0x28: // call
                    asked = module.ResolveMethod(BitConverter.ToInt32(il, i))!.DeclaringType!.Name;
                    i += 4;
                    break;
                case 0x80: // stsfld
                    steps.Add((asked!, module.ResolveField(BitConverter.ToInt32(il, i))!.Name));
                    asked = null;
                    i += 4;
                    break;
                default:
                    throw new InvalidOperationException($"unexpected instruction 0x{op:X2} in the locator's fill");
            }
        }
        return steps;
    }

    /// <summary>A fresh copy of the game assembly on the shared engine.</summary>
    private sealed class FreshGame : AssemblyLoadContext
    {
        private static readonly string GamePath = typeof(Managers).Assembly.Location;

        private readonly Assembly _assembly;

        public FreshGame()
            : base("fresh game", isCollectible: true) => _assembly = LoadFromAssemblyPath(GamePath);

        protected override Assembly? Load(AssemblyName name) => null;

        public Type Type(string name) =>
            _assembly.GetTypes().Single(t => t.Name == name && t.IsPublic);

        public object? Read(string member)
        {
            MemberInfo info = Type("Managers").GetMember(member, BindingFlags.Public | BindingFlags.Static).Single();
            return info is FieldInfo field ? field.GetValue(null) : ((PropertyInfo)info).GetValue(null);
        }

        public object? Instance(string typeName)
        {
            MemberInfo info = Type(typeName).GetMember("Instance", BindingFlags.Public | BindingFlags.Static).Single();
            return info is FieldInfo field ? field.GetValue(null) : ((PropertyInfo)info).GetValue(null);
        }

        /// <summary>Sets the copy's save store to a temporary folder, so the fill opens no store of the user.</summary>
        public void UseStoreIn(string path, ILogSink log)
        {
            object secret = Activator.CreateInstance(Type("FixedSaveSecret"), "locator test")!;
            object files = Activator.CreateInstance(Type("SaveFileSystem"))!;
            object sink = Activator.CreateInstance(Type("SinkLog"), log)!;
            object store = Activator.CreateInstance(Type("SaveManager"), path, secret, files, sink)!;
            Type("SaveManager").GetProperty("Instance")!.SetValue(null, store);
        }

        public Component CreateComponent(Engine.World world, string typeName, bool inactiveFirst = false)
        {
            GameObject go = world.CreateGameObject(typeName, active: !inactiveFirst);
            var component = (Component)typeof(GameObject).GetMethod(nameof(GameObject.AddComponent))!
                .MakeGenericMethod(Type(typeName)).Invoke(go, null)!;
            if (inactiveFirst)
            {
                // The word filter reads its list when created; give it an empty one.
                Type(typeName).GetField("txt")!.SetValue(component, new Engine.Resources.TextAsset("text/MinGanCi", "[\"\"]"u8.ToArray()));
                go.SetActive(true);
            }
            return component;
        }
    }
}
