namespace Tanks.Client.Data;

/// <summary>The three plug-ins of a hero.</summary>
public enum enumHeroPlugin
{
    eArtifact = 0,
    eTongLing = 1,
    eZhouYin = 2,
}
