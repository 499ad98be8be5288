-- Passes the client's events on to the scripts that listen to them.
local router = require("Framework.Router").New()

-- The events that the client raises, named for what they tell.
EventId = {
    CardLevelUpFailed = 28,
    CardLevelUpOk = 29,
    NameOrGoldChanged = 33,
    UserDataChanged = 34,
    LevelChanged = 35,
    PowerChanged = 36,
    ExperienceChanged = 37,
    PkSwitchChanged = 38,
    VipChanged = 39,
    TaskDataChanged = 42,
    ItemAdded = 47,
    ItemRemoved = 48,
    ItemCountChanged = 49,
    ItemUsed = 50,
    DiamondTowerInfo = 51,
    ArenaReward = 52,
    PersonVarChanged = 53,
    GlobalVarChanged = 54,
    AwardsChanged = 56,
    FunctionOpened = 72,
    LoginFunctionOpened = 73,
    FirstJoinUnion = 88,
    MainCityLoaded = 90,
    TuningChanged = 91,
    TankDataReady = 92,
}

EventMgr = {}

-- The handler gets the event's two parameters. Returns a function that removes it.
function EventMgr.AddListener(id, handler)
    return router:Add(id, handler)
end

function EventMgr.RemoveListener(id, handler)
    router:Remove(id, handler)
end

function EventMgr.OnTriggerEvent(id, param1, param2)
    for _, handler in ipairs(router:Handlers(id)) do handler(param1, param2) end
end
