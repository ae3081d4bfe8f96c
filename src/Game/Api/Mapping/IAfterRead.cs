namespace App.Api;

/// <summary>A record that derives data from its keys once they, and those of its nested records, have been read.</summary>
public interface IAfterRead
{
    void AfterRead();
}
