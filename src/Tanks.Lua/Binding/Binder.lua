-- The Lua half of the binding; Binder.cs is the other. Every error of a bound call is raised here.
local dispatch, collect, services = ...
local error, type, tostring, setmetatable, rawset = error, type, tostring, setmetatable, rawset

-- Always reached by a tail call, which counts as a level: 3 is the script that made the call.
local function check(ok, ...)
    if ok then return ... end
    error((...), 3)
end

local function bind(callback)
    return function(...) return check(dispatch(callback, ...)) end
end

local host = {}
for name, callback in pairs(services) do host[name] = bind(callback) end

-- The members of a class by name, each asked of the host once.
local function membersOf(class, isStatic)
    return setmetatable({}, {
        __index = function(members, name)
            local method, getter, setter = host.member(class, name, isStatic)
            local member = { method = method and bind(method), getter = getter, setter = setter }
            members[name] = member
            return member
        end,
    })
end

local function refuse(className, what, key)
    error(("%s has no %s '%s'"):format(className, what, tostring(key)), 3)
end

local function newMetatable(class, className)
    local members = membersOf(class, false)
    return {
        __index = function(object, key)
            if type(key) == "string" then
                local member = members[key]
                if member.method then return member.method end
                if member.getter then return check(dispatch(member.getter, object)) end
            elseif members.Item.getter then
                return check(dispatch(members.Item.getter, object, key))
            end
            refuse(className, "member", key)
        end,
        __newindex = function(object, key, value)
            if type(key) == "string" then
                local setter = members[key].setter
                if setter then return check(dispatch(setter, object, value)) end
            elseif members.Item.setter then
                return check(dispatch(members.Item.setter, object, key, value))
            end
            refuse(className, "writable member", key)
        end,
        __call = function(object, ...) return object:Invoke(...) end,
        __eq = host.equals,
        __tostring = host.text,
        __gc = collect,
        __metatable = className,
    }
end

local function newClassTable(name)
    local classTable = {}
    local class, className = host.class(name, classTable)
    local members = membersOf(class, true)
    return setmetatable(classTable, {
        __index = function(_, key)
            local member = members[key]
            if member.getter then return check(dispatch(member.getter)) end
            if not member.method then refuse(className, "static member", key) end
            rawset(classTable, key, member.method)
            return member.method
        end,
        __newindex = function(_, key, value)
            local setter = members[key].setter
            if setter then return check(dispatch(setter, value)) end
            refuse(className, "writable static member", key)
        end,
        __call = function(_, ...) return classTable.New(...) end,
        __tostring = function() return className end,
    })
end

local imported = {}

-- Makes an exported class a global of its own name (a nested class a field of its outer class) and returns it.
function import(name)
    local classTable = imported[name] or newClassTable(name)
    imported[name] = classTable
    local outer, inner = name:match("^(.+)%.([^.]+)$")
    rawset(outer and import(outer) or _G, inner or name, classTable)
    return classTable
end

-- Walks an array, a collection or an enumerator of the host: for index, item in each(list) do. The index counts from 0.
function each(collection)
    local enumerator, index = host.enumerate(collection), -1
    return function()
        local more, item = host.step(enumerator)
        if not more then return nil end
        index = index + 1
        return index, item
    end
end

-- Modules come from the host's reader alone, never from the machine's own Lua paths.
local loaders = package.loaders
for index = #loaders, 2, -1 do loaders[index] = nil end
loaders[2] = function(name)
    return host.module(name) or ("\n\tno script '%s'"):format(name)
end

return newMetatable
