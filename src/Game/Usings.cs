// The game's subsystem namespaces are visible everywhere in the game assembly, so code in one
// subsystem names another's types directly, as the game's design does.
global using Cindervale.Game.Combat;
global using Cindervale.Game.Composition;
global using Cindervale.Game.Foundation;
global using Cindervale.Game.GameWorld;
global using Cindervale.Game.Online;
global using Cindervale.Game.Rules;
// Data-table row types, one namespace per workbook. The NPCData workbook is reached through its
// name (NPCData.NPC, NPCData.ChuanSongData), because its row type NPC shares the NPC component's name.
global using Cindervale.Game.Tables.Affixes;
global using Cindervale.Game.Tables.Cindervale2Date;
global using Cindervale.Game.Tables.ItemsWorkbook;
global using Cindervale.Game.Tables.JiNengData;
global using Cindervale.Game.Tables.LanguageData;
global using Cindervale.Game.Tables.MapData;
global using Cindervale.Game.Tables.QOX;
global using Cindervale.Game.Tables.QuestWorkbook;
global using Cindervale.Game.UI;
global using NPCData = Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Foundation { }
namespace Cindervale.Game.Rules { }
namespace Cindervale.Game.Combat { }
namespace Cindervale.Game.Composition { }
namespace Cindervale.Game.Online { }
namespace Cindervale.Game.UI { }
// The world subsystem (folder World/) is Cindervale.Game.GameWorld: a namespace named World would hide
// the engine's World class from every file in the game.
namespace Cindervale.Game.GameWorld { }
