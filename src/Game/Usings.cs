// The game's subsystem namespaces are visible everywhere in the game assembly, so code in one
// subsystem names another's types directly, as the game's design does.
global using Cindervale.Game.Foundation;
global using Cindervale.Game.Rules;

namespace Cindervale.Game.Foundation { }
namespace Cindervale.Game.Rules { }
