using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>A registry of interface elements by name, on the manager bus: controllers by their object's name.</summary>
public sealed class UIManager : ManagerBase<UIManager>
{
    /// <summary>The registered controllers by their object's name.</summary>
    public readonly Dictionary<string, UIController> UIControllerDic = new(StringComparer.Ordinal);

    /// <summary>Registers the controller under the name; a name already present is refused with an error line.</summary>
    public void RegisterController(string name, UIController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (!UIControllerDic.TryAdd(name, controller))
        {
            GameLog.Of(World).Error($"Interface registry: a controller named {name} is already registered; the second one is refused.");
        }
    }

    /// <summary>The control of that name under the controller of that name; none when either is not registered.</summary>
    public UIControl? GetUIControl(string controllerName, string controlName) =>
        UIControllerDic.TryGetValue(controllerName, out UIController? controller)
            && controller.UIControlDic.TryGetValue(controlName, out UIControl? control)
            ? control
            : null;

    /// <summary>Shows or hides the named child of the manager's object; nothing when there is none.</summary>
    public void SetActive(string childName, bool on) => Transform.Find(childName)?.GameObject.SetActive(on);
}
