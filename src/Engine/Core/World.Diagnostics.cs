using System.Text;

namespace Cindervale.Engine;

public sealed partial class World
{
    /// <summary>
    /// The scene graph as text, one line per object indented by depth: name, [active] or [inactive], then its
    /// components with their key state. Meant for failure messages.
    /// </summary>
    public string DumpTree()
    {
        var sb = new StringBuilder();
        foreach (var scene in Scenes.LoadedScenes)
        {
            sb.Append("Scene ").Append(scene.Name).Append('\n');
            foreach (var root in scene._roots)
            {
                AppendTree(sb, root.GameObject, 1);
            }
        }

        return sb.ToString();
    }

    /// <summary>Appends one object and its subtree in the dump format shared with the UI test driver.</summary>
    internal static void AppendTree(StringBuilder sb, GameObject go, int depth)
    {
        sb.Append(' ', depth * 2).Append(go.Name).Append(go.ActiveSelf ? " [active]" : " [inactive]");
        if (!go.IsAlive)
        {
            sb.Append(" [destroyed]");
        }

        bool first = true;
        foreach (var c in go._components)
        {
            if (c is Transform && c.GetType() == typeof(Transform))
            {
                continue;
            }

            sb.Append(first ? " " : ", ").Append(c.GetType().Name);
            first = false;
            if (c is Behaviour { Enabled: false })
            {
                sb.Append(" (disabled)");
            }

            if (c.DumpState is { } state)
            {
                sb.Append('(').Append(state).Append(')');
            }
        }

        sb.Append('\n');
        foreach (var child in go.Transform._children)
        {
            AppendTree(sb, child.GameObject, depth + 1);
        }
    }
}
