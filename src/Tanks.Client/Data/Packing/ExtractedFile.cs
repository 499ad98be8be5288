namespace Tanks.Client.Data;

/// <summary>Told of each file that an archive has given up.</summary>
public delegate void DFileExtracted(object sender, ExtractedFile file);

/// <summary>A file just written, by its name in the archive.</summary>
public sealed record ExtractedFile(string Name);
