-- The login screen is the client's own. The scripts only tell the player that the platform has turned the login down.
GameLoginSys = {}

local failed = { title = TextId.Notice, body = TextId.LoginFailed, confirm = TextId.Ok, onConfirm = function() end }

function GameLoginSys.CS_FailLoginBack() MessageBoxSys.Ask(failed) end
