namespace Tanks.Client.Data;

/// <summary>Who closes a package. It is only recorded: a package closes when it is asked to.</summary>
public enum ePackageUnLoadType
{
    eUnloadType_None = 0,
    eUnloadType_Immdiate = 1, // its users, when they release it
    eUnloadType_NoUnload = 2, // nobody
    eUnloadType_Manual = 3, // its user, once the scene has loaded
}
