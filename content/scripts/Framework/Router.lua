-- Lists of handlers by key. A list is replaced and never changed, so a handler may add or remove handlers while it runs.
local Router = {}
Router.__index = Router

local none = {}

function Router.New()
    return setmetatable({ lists = {} }, Router)
end

function Router:Handlers(key)
    return self.lists[key] or none
end

-- Returns a function that removes the handler again.
function Router:Add(key, handler)
    local list = { unpack(self:Handlers(key)) }
    list[#list + 1] = handler
    self.lists[key] = list
    return function() self:Remove(key, handler) end
end

function Router:Remove(key, handler)
    local list = {}
    for _, other in ipairs(self:Handlers(key)) do
        if other ~= handler then list[#list + 1] = other end
    end
    self.lists[key] = list[1] and list
end

return Router
