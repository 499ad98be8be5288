-- Every screen's script is required here, a line each.
require "Screens.BattleResult"
require "Screens.CreateRole"
require "Screens.FloatText"
require "Screens.Garage"
require "Screens.Login"
require "Screens.MapLoading"
require "Screens.MessageBox"
require "Screens.Options"
require "Screens.QuestList"

-- The client calls into each of these tables, and logs an error for one that is missing. A call of a function that a table lacks
-- does nothing, so a module with no script of its own is left empty.
ChoseTankSys = {}
MainInterfaceSys = {}
NewTankGetSys = {}
OpenFunctionSys = {}
PromotionBoxSys = {}
ShareSys = {}
UICardSys = {}
UIDevelopmentSys = {}
UIDriverGroupSys = {}
UIMonthCardSys = {}
UIRechargeSys = {}
UIStoreSys = {}
UI_ModeSelectionSys = {}
UI_SceneLoadingSys = {}

-- The garage is the main screen of this game.
UITankGarageSys = { StartAnim_OpenUI_CS = function() UIMainInterfaceNewSys.StartAnim_OpenUI_CS() end }

-- The scoreboard offers a friendship to a player of the battle.
FriendNewSys = { PublicAddFriendByID = function(playerId) Messages.Relation:Send { player = playerId } end }
