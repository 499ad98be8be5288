namespace Tanks.Client.Data;

/// <summary>A record of a data table.</summary>
public interface ITableRecord
{
    /// <summary>Reads the fields in file order and returns the record's key.</summary>
    uint Load(ByteBuffer byteBuffer);

    /// <summary>Looks the record's language ids up again, if it keeps any.</summary>
    void ReloadData()
    {
    }
}
