namespace Tanks.Client.Data;

/// <summary>How a table stores its records. Where keys must be unique, the first record with a key wins.</summary>
public enum ETableType
{
    /// <summary>By unique key.</summary>
    eTType_Find_UniqueID,

    /// <summary>By a unique key made of two fields.</summary>
    eTType_Find_TwoID,

    /// <summary>By unique key, and in file order.</summary>
    eTType_Find_List_UniqueID,

    /// <summary>In file order only; keys repeat.</summary>
    eTType_List_ReapetID,

    /// <summary>In file order only.</summary>
    eTType_List_UniqueID,

    /// <summary>By key, with all the records of a key in file order.</summary>
    eTType_Find_MultiValue,
}
