namespace Cindervale.Game.UI;

/// <summary>What a recruit row calls with its record once the price is paid: the hire.</summary>
public delegate void Call_ZhaoMuChengGong(TongBanDate record);
