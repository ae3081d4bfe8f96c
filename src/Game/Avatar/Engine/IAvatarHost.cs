namespace App.Avatar;

/// <summary>The screen around an avatar controller that is the whole of it.</summary>
public interface IAvatarHost
{
    /// <summary>Runs a request that the screen cannot do without; when it fails, the entry ends under the notice that leads on.</summary>
    IEnumerator RequireFor(RequestTask task);
}
