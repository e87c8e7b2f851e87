namespace Cindervale.Game.GameWorld;

/// <summary>An ore node placed in a map: gathered like any node, but it never leaves.</summary>
public class KuangShi : CaiJiWuClass
{
}
