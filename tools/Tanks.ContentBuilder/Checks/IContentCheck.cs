namespace Tanks.ContentBuilder;

/// <summary>A rule that spans files. The build finds every implementation in this assembly and runs it before it packs.</summary>
public interface IContentCheck
{
    void Check(BuiltContent content, ContentErrors errors);
}
