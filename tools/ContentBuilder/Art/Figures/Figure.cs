namespace Velora.ContentBuilder.Art;

/// <summary>A character as one picture shows them. A look is a fashion and a pose, such as "1_2".</summary>
public sealed record Figure(string Code, string Look = "1_1", string Expression = "no", string Eyes = "open");
