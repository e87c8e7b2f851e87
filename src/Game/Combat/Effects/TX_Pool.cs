using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The effects pool of a game scene: it places every short-lived visual of a fight and every floating combat
/// text, taking each from the game's object pools by its name (or a fresh copy of the template "TeXiao/" +
/// name) and setting it going; the object returns itself when it is done. It registers itself in its world's
/// game context when it is created. Positions are world coordinates; <see cref="poolFuJi"/>, the parent of
/// whatever is given no other, stays at the world origin with unit scale and no rotation, so they are also
/// the local positions of the texts under it.
/// </summary>
public class TX_Pool : Behaviour
{
    /// <summary>The resource folder of effect templates.</summary>
    public const string TemplateFolder = "TeXiao/";

    /// <summary>The parent of every effect and text placed without one: the pool's own transform.</summary>
    public Transform? poolFuJi;

    private GameContext? _context;

    /// <summary>The current game's effects pool, or none before its scene is up.</summary>
    public static TX_Pool? Instance => GameContext.Current.Registered<TX_Pool>();

    /// <summary>The colour of a damage number of the kind; white for a kind outside the table.</summary>
    public static Color DamageColor(DamageEnum kind) => kind switch
    {
        DamageEnum.Damage => new Color(1f, 1f, 1f, 1f),
        DamageEnum.Magic => new Color(1f, 0f, 1f, 1f),
        DamageEnum.Fire => new Color(1f, 0f, 0f, 1f),
        DamageEnum.Cold => new Color(0f, 0.6f, 1f, 1f),
        DamageEnum.Lighting => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        DamageEnum.Poison => new Color(0f, 1f, 0.2f, 1f),
        DamageEnum.Wu => new Color(0.5f, 0.5f, 0.5f, 1f),
        _ => new Color(1f, 1f, 1f, 1f),
    };

    /// <summary>
    /// Shows the effect of the name at (x, y, 0) under the parent (the pool's own when none), turned by the
    /// angle (0 gives a random tilt, 360 stands upright), for the duration (0 keeps the template's). None when
    /// the pool has no such effect and no template of that name exists (the resource store names it).
    /// </summary>
    public GameObject? SetTeXiao(Vector2 position, Transform? parent, string name, float angle, float duration)
    {
        GameObject? effect = Place(position, parent, name);
        effect?.GetComponent<TeXiao>()?.SetTX(angle, duration);
        return effect;
    }

    /// <summary>The effect of the name at the position under the pool's own parent, with the template's duration.</summary>
    public GameObject? SetTeXiao(Vector2 position, string name, float angle) => SetTeXiao(position, null, name, angle, 0f);

    /// <summary>A strand effect (the chain lightning's bolt) stretched from one point to the other for the duration.</summary>
    public GameObject? SetTX_SDL(string name, Vector2 from, Vector2 to, float duration)
    {
        GameObject? effect = Place(from, null, name);
        effect?.GetComponent<TeXiao>()?.SetTX(from, to, duration);
        return effect;
    }

    /// <summary>A floating text in the colour of the damage kind; see <see cref="PlayTextTX"/>.</summary>
    public void PlayDamageTextTX(DamageEnum kind, Vector2 from, Vector2 to, string text, int baoJi) =>
        PlayTextTX(DamageColor(kind), from, to, text, baoJi);

    /// <summary>
    /// A floating text shown at <paramref name="to"/> (the victim), caused from <paramref name="from"/> (the
    /// attacker; callers without a cause pass the same point twice). Nothing at all while the hero's setting
    /// for damage numbers is off. A text without a cause starts 15 units above its place and rises; any other
    /// starts 0 to 30 units above and leaps away from the cause. Critical kinds: 1 plain, 2 doubled, 3 tripled.
    /// </summary>
    public void PlayTextTX(Color color, Vector2 from, Vector2 to, string text, int baoJi)
    {
        GameContext context = Context;
        if (!context.Player.XianShi_ShangHai)
        {
            return;
        }

        int direction;
        float offset;
        if ((from - to).SqrMagnitude < Vector2.EqualityThreshold)
        {
            direction = 0;
            offset = 15f;
        }
        else
        {
            offset = VisualRandom.Range(0f, 30f);
            direction = from.x > to.x ? -1 : 1;
        }

        GameObject? go = context.Pool.Spawn(TextTeXiao.PoolKey, TemplateFolder + TextTeXiao.PoolKey);
        if (go is null)
        {
            return;
        }

        go.Transform.SetParent(poolFuJi ?? Transform, false);
        go.Transform.LocalScale = Vector3.one;
        go.Transform.SetAsLastSibling();
        go.Transform.LocalPosition = new Vector3(to.x, to.y + offset, 0f);
        go.SetActive(true);
        go.GetComponent<TextTeXiao>()?.SetText(direction, text, color, baoJi);
    }

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton(this);
        _context = GameContext.Find(World);
        poolFuJi ??= Transform;
    }

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);

    private GameContext Context => _context ??= GameContext.Of(World);

    private GameObject? Place(Vector2 position, Transform? parent, string name)
    {
        GameObject? effect = Context.Pool.Spawn(name, TemplateFolder + name);
        if (effect is null)
        {
            return null;
        }

        effect.Transform.SetParent(parent ?? poolFuJi ?? Transform, false);
        effect.Transform.Position = new Vector3(position.x, position.y, 0f);
        effect.SetActive(true);
        return effect;
    }
}
