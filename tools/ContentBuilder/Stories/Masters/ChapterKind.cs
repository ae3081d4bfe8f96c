namespace Velora.ContentBuilder;

/// <summary>What a row of the chapter list is.</summary>
public enum ChapterKind
{
    Main,
    Epilogue,
    Complete,
}
