-- A structure is a plain table that crosses to the host by value: the host makes one with X.New and reads one with X.Get.
-- What a script reads from the host is therefore a copy, and changing it changes nothing until it is assigned back.

-- Defines the global class of a structure with the given fields, which also compares and prints them.
return function(name, fields)
    local class = {}
    class.__index = class

    function class.__eq(a, b)
        for _, field in ipairs(fields) do
            if a[field] ~= b[field] then return false end
        end
        return true
    end

    function class.__tostring(value)
        local parts = {}
        for i, field in ipairs(fields) do parts[i] = tostring(value[field]) end
        return ("%s(%s)"):format(name, table.concat(parts, ", "))
    end

    _G[name] = setmetatable(class, { __call = function(_, ...) return class.New(...) end })
    return class
end
