using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A named group of interface elements: registers itself with <see cref="UIManager.Instance"/> under its
/// object's name when created, and gives each direct child a <see cref="UIControl"/> when it has none.
/// </summary>
public sealed class UIController : Behaviour
{
    /// <summary>The controls of the group by their object's name.</summary>
    public readonly Dictionary<string, UIControl> UIControlDic = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        if (UIManager.Instance is { } manager)
        {
            manager.RegisterController(Name, this);
        }
        else
        {
            GameLog.Of(World).Error($"Interface registry: {Name} found no interface manager to register with.");
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<UIControl>() is null)
            {
                child.AddComponent<UIControl>();
            }
        }
    }

    /// <summary>Registers the control under the name; a name already present is refused with an error line.</summary>
    public void RegisterControl(string name, UIControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (!UIControlDic.TryAdd(name, control))
        {
            GameLog.Of(World).Error($"Interface registry: {Name} already has a control named {name}; the second one is refused.");
        }
    }
}
