namespace App.Api;

/// <summary>The cast, as the story model reads it.</summary>
public interface ICharaMst
{
    List<IChara> ICharaList { get; }
}
