namespace Cindervale.Game.Combat;

/// <summary>The hero's block recovery (<c>jiangChi_Block</c>, <see cref="JiangChiBlockState"/>): the animator's "Block" and the shield sound without position.</summary>
public partial class JiangChiBlock_Player(Player player) : JiangChiBlockState(player)
{
    protected override void PlaySound()
    {
        ((Player)Creature).DongHua?.SetTrigger("Block");
        SeSound(ShieldSound());
    }
}
