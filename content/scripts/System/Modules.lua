-- Every screen's script is required here, a line each.

-- The client calls into each of these tables, and logs an error for one that is missing. A call of a function that a table lacks
-- does nothing, so a module with no script of its own is left empty.
for _, name in ipairs {
    "ChangeMapLoadingSys", "ChoseTankSys", "FloatTextSys", "FriendNewSys", "GameLoginSys", "MainInterfaceSys", "MessageBoxSys",
    "NewTankGetSys", "OpenFunctionSys", "PromotionBoxSys", "ShareSys", "UICardSys", "UIDevelopmentSys", "UIDriverGroupSys",
    "UIMainInterfaceNewSys", "UIMonthCardSys", "UIOptionFightSys", "UIRechargeSys", "UIStoreSys", "UITankCreateSys",
    "UITankGarageSys", "UI_ModeSelectionSys", "UI_SceneLoadingSys",
} do
    _G[name] = _G[name] or {}
end
