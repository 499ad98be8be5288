-- The client calls TableMgr.LoadTable once it has read its data tables. These scripts have no tables of their own to read.
TableMgr = {}
