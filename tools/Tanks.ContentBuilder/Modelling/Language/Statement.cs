namespace Tanks.ContentBuilder;

/// <summary>One line of a model or map: <c>command word name=value { body }</c>.</summary>
/// <param name="Place">The file and line, for messages.</param>
internal sealed record Statement(
    string Place, string Command, List<Expression> Words, OrderedDictionary<string, Expression> Named, List<Statement>? Body);
