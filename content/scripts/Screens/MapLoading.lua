-- Covers a change of map, from the moment the old one is left until the player's tank stands on the new one.
import "MainSceneSys"
import "Picture"
import "Rng"
import "SceneMode"
import "Slider"

-- The bar's shares: the wait before the load, and the load itself. The rest is the wait for the server.
local BEFORE_LOAD, LOAD = 0.45, 0.45
-- The share of the remaining way that the bar covers in a second.
local BAR_SPEED = 8

local screen = ScriptScreen.Define("ChangeMapLoadingSys", "Common/UI_MapLoading")
screen.outlastsMaps = true

function screen.Open() screen:OpenUI() end

function screen.Close() screen:CloseUI() end

local function progress()
    local world = MainSceneSys.Instance
    if not world:IsLoadingMap() then return 1 end
    local share = world.PropLoadSceneProgress
    return BEFORE_LOAD + (share <= 1 and share * LOAD or 0)
end

-- The text ids of the battle's mode and goal, and the first and last of its own tips; nothing outside a battle.
local function briefing()
    local world = MainSceneSys.Instance
    if not world:IsInFightScene() then return end
    if world:GetSceneMode() == SceneMode.eSceneMode_Flag then
        return TextId.FlagBattle, TextId.FlagGoal, TextId.FirstFlagTip, TextId.LastFlagTip
    end
    return TextId.TeamBattle, TextId.TeamGoal, TextId.FirstTeamTip, TextId.LastTeamTip
end

-- A tip for any battle, or one of the mode's own.
local function pickTip(firstOwn, lastOwn)
    local shared = TextId.LastTip - TextId.FirstTip + 1
    local own = firstOwn and lastOwn - firstOwn + 1 or 0
    local pick = math.floor(Rng.Value * (shared + own))
    return pick < shared and TextId.FirstTip + pick or firstOwn + pick - shared
end

function screen:OnOpen()
    self.bar = self:Get("Progress", Slider)
    self.tipMapId = nil
end

-- The background, drawn at 1920 by 1080, is shown by nothing else until the next change of map, and would otherwise be kept for
-- a minute into the battle.
function screen:OnClose()
    local background = self:Get("Background", Picture).Texture
    if background then background:Unload() end
end

function screen:OnRefresh()
    self.mapId = MainSceneSys.Instance.PropMapID
    local map = TableMgr.Maps:Find(self.mapId)
    local mode, goal, firstTip, lastTip = briefing()
    if self.tipMapId ~= self.mapId then self.tip, self.tipMapId = pickTip(firstTip, lastTip), self.mapId end
    self:Show("Destination", map and map.nameText ~= 0)
    self:SetTexts(self.node, {
        MapName = map and Text(map.nameText) or "",
        Mode = mode and Text(mode) or "",
        Goal = goal and Text(goal) or "",
        Tip = Text(self.tip),
    })
end

function screen:OnUpdate(_, deltaTime)
    -- A logout opens this screen before it leaves the old map's id behind.
    if MainSceneSys.Instance.PropMapID ~= self.mapId then self:OnRefresh() end
    local shown = self.bar.Value
    self.bar.Value = shown + math.max(progress() - shown, 0) * math.min(BAR_SPEED * deltaTime, 1)
end
