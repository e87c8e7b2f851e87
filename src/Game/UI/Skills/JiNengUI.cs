using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The skill panel. Declared with the redraw the UI root calls and the tree it showed last.</summary>
public class JiNengUI : Behaviour
{
    /// <summary>The skill tree the panel showed last (0 to 2); the panel opens on it again.</summary>
    public int dangQianShuID;

    /// <summary>Redraws the panel on a skill tree.</summary>
    public virtual void SetUI(int tree)
    {
    }
}
