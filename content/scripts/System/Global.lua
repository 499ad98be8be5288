-- The first start file: what the host needs before it can pass values to the scripts.

import "Debugger"

-- Layer numbers by name; the host fills it in.
Layer = {}

-- The message handler of every call that the host makes.
function traceback(message)
    if type(message) ~= "string" then return message end
    return debug.traceback(message, 2)
end

function print(...)
    local parts = {}
    for i = 1, select("#", ...) do parts[i] = tostring((select(i, ...))) end
    Debugger.Log(table.concat(parts, "\t"))
end

-- False for nil and for a node, component or asset that was destroyed while a script held it.
function IsAlive(object)
    return object ~= nil and not object.IsDestroyed
end

require "Structures.Vectors"
require "Structures.Records"
