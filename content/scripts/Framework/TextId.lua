-- The language-table ids that the scripts use. A text that never changes is named by its label in the template instead.
TextId = {
    Ok = 901,
    TeamBattle = 60311,

    Notice = 62000,
    Quit = 62001,
    QuitQuestion = 62002,
    Disconnected = 62003,
    DisconnectedReason = 62004,
    Kicked = 62005,
    InOtherServer = 62006,
    BackToLogin = 62007,
    LogOut = 62009,
    LogOutQuestion = 62010,
    LoginFailed = 67008,

    FlagBattle = 62020,
    TeamGoal = 62021,
    FlagGoal = 62022,
    FirstTip = 62030,
    LastTip = 62034,
    FirstTeamTip = 62040,
    LastTeamTip = 62042,
    FirstFlagTip = 62045,
    LastFlagTip = 62047,

    LightTank = 62100,
    MediumTank = 62101,
    HeavyTank = 62102,
    TankDestroyer = 62103,
    Level = 62104,
    Seconds = 62115,
    KilometresAnHour = 62116,
    Millimetres = 62117,

    NameMissing = 62204,
    NameTooLong = 62205,
    NameForbidden = 62206,
    NameTaken = 62207,
    RoleRefused = 62208,

    LeaveBattle = 62270,
    LeaveQuestion = 62271,

    Victory = 62300,
    Defeat = 62301,
    Draw = 62302,

    AcceptQuest = 64101,
    HandInQuest = 64102,
    QuestComplete = 64104,
}
