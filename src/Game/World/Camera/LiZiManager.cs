using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The ambience manager of the first scene: places a map's ambient particle effects on five screen anchors
/// that travel with the camera, and returns them to their pools when the next map is entered. An effect is
/// the template "TX_LiZi/" + its name, pooled under its name; the anchors are named "Top", "Lift", "Right",
/// "Bottom" and "Center" in the map rows.
/// </summary>
public class LiZiManager : Behaviour
{
    /// <summary>The prefix of every ambient effect's template.</summary>
    public const string TemplatePrefix = "TX_LiZi/";

    public Transform? top;

    public Transform? lift;

    public Transform? right;

    public Transform? bottom;

    public Transform? center;

    /// <summary>The current game's ambience manager, or none.</summary>
    public static LiZiManager? Instance => GameContext.Current.Registered<LiZiManager>();

    /// <summary>
    /// Creates one effect under the named anchor (an unknown anchor leaves it where its pool put it), at the
    /// anchor's place and scale 1, with its name as its return key. Nothing while the player's map-animation
    /// setting is off.
    /// </summary>
    public void CreateParticle(string anchor, string name)
    {
        var context = GameContext.Of(World);
        if (!context.Player.XianShi_MapDongTai)
        {
            return;
        }

        if (context.Pool.Spawn(name, TemplatePrefix + name) is not { } effect)
        {
            return;
        }

        if (Anchor(anchor) is { } parent)
        {
            effect.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            context.Log.Warning($"The ambient effect {name} names the anchor \"{anchor}\", which is none of Top, Lift, Right, Bottom and Center; it stays where its pool put it.");
        }

        effect.Transform.LocalPosition = Vector3.zero;
        effect.Transform.LocalScale = Vector3.one;
        if (effect.GetComponent<LiZi_Pool>() is { } pooled)
        {
            pooled.poolKey = name;
        }
        else
        {
            GameLog.Of(World).ErrorOnce($"The ambient effect {TemplatePrefix}{name} has no LiZi_Pool; it cannot return to its pool.");
        }

        effect.SetActive(true);
    }

    /// <summary>Every ambient effect shown under the anchors returns to its pool.</summary>
    public void ClearAllParticle()
    {
        foreach (var anchor in (ReadOnlySpan<Transform?>)[top, lift, right, bottom, center])
        {
            if (anchor is not { IsAlive: true })
            {
                continue;
            }

            foreach (var effect in anchor.GetComponentsInChildren<LiZi_Pool>())
            {
                effect.YinCang();
            }
        }
    }

    /// <summary>The anchor a map row names, or none.</summary>
    public Transform? Anchor(string name) => name switch
    {
        "Top" => top,
        "Lift" => lift,
        "Right" => right,
        "Bottom" => bottom,
        "Center" => center,
        _ => null,
    };

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
