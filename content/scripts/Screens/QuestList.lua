-- The player's quests, beside the garage. A quest's button follows its link, which accepts it or hands it in.
import "Grid"
import "Slider"
import "Sprite"
import "TaskSys"

local OFFERED, FINISHED, DONE = 0, -3, -1
local BUTTON_TEXTS = { [OFFERED] = TextId.AcceptQuest, [FINISHED] = TextId.HandInQuest }
-- The panel's height beyond its rows.
local HEADER_AND_FOOT = 56

local screen = ScriptScreen.Define("QuestListSys", "Garage/UI_Quests")

-- The button that the guide points at. There always is one, so that the guide can go on whatever the server has sent.
function screen.GetGuideButton()
    return screen:Row(1).node:Find("Action"):Get(PointerListener)
end

-- A quest has no title until its variables have arrived.
local function openQuests()
    local quests = {}
    for _, quest in each(TaskSys.Instance:GetAllTaskInfo()) do
        if quest and quest.TaskTitle ~= "" and quest.TaskState ~= DONE then table.insert(quests, quest) end
    end
    return quests
end

function screen:OnOpen()
    self.rows = {}
    self:OnEvent(EventId.TaskDataChanged, function() self:ShowQuests() end)
    self:ShowQuests()
end

-- On a change of language the quest files are read again only after the screens have been told.
function screen:OnRefresh()
    self:After(0, function() self:ShowQuests() end)
end

function screen:Row(index)
    if not self.rows[index] then
        local row = { node = self:Instantiate("Garage/QuestRow", self:Find("Rows")) }
        self:OnClick(row.node:Find("Action"), function() self:FollowLink(row.quest) end)
        self.rows[index] = row
    end
    return self.rows[index]
end

function screen:FollowLink(quest)
    if not quest then return end
    if quest:bIsFinish() then FloatTextSys.CS_AddPopupText(TextId.QuestComplete) end
    TaskSys.Instance:DoTaskByID(quest.TaskID)
end

function screen:ShowQuests()
    local quests = openQuests()
    for index = 1, math.max(#quests, #self.rows) do self:ShowQuest(self:Row(index), quests[index]) end

    local grid = self:Get("Rows", Grid)
    grid:Reposition()
    self:Get("Board", Sprite).Height = HEADER_AND_FOOT + grid.CellHeight * math.max(#quests, 1)
    self:Show("Empty", #quests == 0)
end

function screen:ShowQuest(row, quest)
    local node = row.node
    row.quest, node.Active = quest, quest ~= nil
    if not quest then return end

    local count, goal = tonumber(quest.TaskStrNow) or 0, tonumber(quest.TaskStrTotal) or 0
    local action = BUTTON_TEXTS[quest.TaskState]
    node.Name = "Quest" .. quest.TaskID
    self:Get(node:Find("Icon"), Sprite).SpriteName = quest.TaskPic
    self:Get(node:Find("Progress"), Slider).Value = goal > 0 and count / goal or 0
    self:Show(node:Find("Action"), action)
    self:SetTexts(node, {
        Title = quest.TaskTitle,
        Goal = quest.TaskDes,
        Count = count .. " / " .. goal,
        Caption = action and Text(action) or "",
    })
end
