using Cindervale.Engine;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The hero's auto-battle search trigger: gathering nodes (objects tagged "CaiJiWu") and dark-faction creatures
/// that come into its circle become auto-battle points of the hero (<see cref="PlayerTongYong.GuaJiTFList"/>),
/// and leave the list when they leave the circle. Sits on a trigger object under the hero.
/// </summary>
public class GuaJiZhaoGuai : Behaviour
{
    /// <summary>The tag of gathering nodes.</summary>
    public const string CaiJiWuTag = "CaiJiWu";

    /// <summary>The hero this trigger feeds; the component above it when not set.</summary>
    public PlayerTongYong? player;

    protected override void Awake() => player ??= GetComponentInParent<PlayerTongYong>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Counts(other))
        {
            player?.AddGuaJiFanWei(other.Transform);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Counts(other))
        {
            player?.RemoveGuaJiFanWei(other.Transform);
        }
    }

    private static bool Counts(Collider2D other) =>
        other.GameObject.Tag == CaiJiWuTag || other.GetComponent<ShengWuClass>() is { zhenYing: ShengWuZhenYing.An };
}
