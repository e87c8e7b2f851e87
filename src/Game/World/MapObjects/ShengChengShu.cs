using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>A generator of a map: activated, it puts one pooled object under itself; deactivated, it takes it back.</summary>
public class ShengChengShu : Behaviour
{
    /// <summary>The pool the object comes from.</summary>
    public string poolKey = "";

    /// <summary>The template path of the pooled object.</summary>
    public string yuZhiObject = "";

    /// <summary>The object it spawned, if any.</summary>
    public GameObject? DuiXiang;
}
