using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The speech bubble over a creature or NPC.</summary>
public class DuiBai : Behaviour
{
    /// <summary>Shows the text in the bubble for a while.</summary>
    public virtual void SetDuiBai(string text)
    {
    }

    /// <summary>Shows an emote in the bubble.</summary>
    public virtual void SetBiaoQing(BiaoQiangEnum e)
    {
    }
}
