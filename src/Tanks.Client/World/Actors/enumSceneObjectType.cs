namespace Tanks.Client.World;

/// <summary>What a scene object is. Each class adds its bit to those of its bases.</summary>
[Flags]
public enum enumSceneObjectType : uint
{
    OBJECT_UNKNOW = 1,
    OBJECT_NPC = 2,
    OBJECT_CHARACTER = 4,
    OBJECT_MAINCHARACTER = 8,
    OBJECT_BUILDING = 16,
    OBJECT_MAGIC = 32,
    OBJECT_RESOURCE = 64,
    OBJECT_ITEM = 128,
    OBJECT_IMAGE = 256,
}
