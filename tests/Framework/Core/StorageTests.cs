/*
 * Checks what the game keeps on disk: the enciphered preferences, the master cache, the player's
 * identity and the older plain preferences file. Most tests write through CustomPlayerPrefs or
 * UserConfig, or put a file in place by hand, and then call Restart, so that a new host on the
 * same folder has to read everything back from disk. Damage is treated in two ways: broken
 * preferences and caches read as empty, but a broken identity raises DamagedIdentityException,
 * since replacing it silently would cost the player the account.
 */
using Velora.Core;

namespace Velora.Framework.Tests;

public sealed class StorageTests : CoreTest
{
    private const string SecureFile = "AdvancedPlayerPrefs.txt";
    private const string IdentityKey = "oBOiYs89esw0L5yUiZvH3ygwK34MMbdF";

    // Made with openssl and gzip from the default keys.
    private const string KnownPreferences =
        "6mTJu7JlEMfBlSk2Gj5R5SX9xSszVQoMJK7SxLN+4BZgHDjmMRFEQ9QpI/nwIUYZAbWRi9UMW88+8dUlfuccOdnVP8Erzqe4";
    private const string KnownCache = "pfwvjFst/gb2RLgusIcWj9Tihat5ZBkz0LQnzmhkOb+dlUD4PoZjds6nfNPA0q4HPL/emBGcJ4c=";
    /// <summary>
    /// Holds the identity that the first test expects. The last case of the damaged identities is
    /// this text with its first four characters changed.
    /// </summary>
    private const string KnownIdentity = "dCmZvvf6aTBt10iuzmC4CtZB5+W0I+DyV4ic14spZkkdBp9WLOo7iZDBOD3rr7I1";

    [Fact]
    public void Files_agree_with_those_of_another_tool()
    {
        CustomPlayerPrefs.SetString("resource_hash", "a1:b2");
        CustomPlayerPrefs.SetInt("count", 5);
        CustomPlayerPrefs.Flush();
        // Compares the whole enciphered text, so a change of entry order, separators, type names
        // or cipher settings fails here even if the game could still read its own files.
        Assert.Equal(KnownPreferences, Host.Files.ReadAllText(SecureFile));

        Host.Files.WriteAllText("MasterCache.txt", KnownCache);
        Host.Preferences.SetString(IdentityKey, KnownIdentity);
        // The cache and the identity were put in place behind the running host; the new one has to
        // load them.
        Restart();
        Assert.Equal("a1:b2", UserConfig.GetResourceHash());
        Assert.Equal("{\"né\":1}", CustomPlayerPrefs.GetMasterAPICache("card/list"));
        Assert.Equal("0F8FAD5B-D9CB-469F-A165-70867728950E", UserIdentifier.GetUUID());
    }

    [Theory]
    [InlineData("a ; b : c")]
    [InlineData(@"\; \\: \")]
    [InlineData(" é\n")]
    public void Separators_in_keys_and_values_survive_a_restart(string text)
    {
        // The same text serves as key and value, so separators, backslashes, outer spaces and line
        // breaks must be escaped on both sides.
        CustomPlayerPrefs.SetString(text, text);
        CustomPlayerPrefs.SetLong("long", long.MinValue);
        CustomPlayerPrefs.SetFloat("float", 0.1f);
        CustomPlayerPrefs.SetBool("bool", true);
        CustomPlayerPrefs.SetMasterAPICache(text, text);
        CustomPlayerPrefs.Flush();
        CustomPlayerPrefs.FlushMasterAPICache();
        Restart();

        Assert.Equal(text, CustomPlayerPrefs.GetString(text));
        Assert.Equal(text, CustomPlayerPrefs.GetMasterAPICache(text));
        Assert.Equal(long.MinValue, CustomPlayerPrefs.GetLong("long"));
        Assert.Equal(0.1f, CustomPlayerPrefs.GetFloat("float"));
        Assert.True(CustomPlayerPrefs.GetBool("bool"));
    }

    [Fact]
    public void A_plain_file_is_read_as_far_as_it_makes_sense_and_replaced_at_the_first_change()
    {
        // The first entry lacks its type and the second has a value that is no integer. Both are
        // passed over without losing the third.
        Host.Files.WriteAllText("PlayerPrefs.txt", "short : 1 ; bad : x : System.Int32 ; good : 7 : System.Int32\r\n");
        CustomPlayerPrefs.SetInt("good", 7);
        CustomPlayerPrefs.Flush();
        Assert.False(CustomPlayerPrefs.HasKey("bad"));
        // Setting "good" to the 7 it already holds is no change, so Flush writes nothing. Had the
        // plain file not been read, the value would be new and the secure file would exist.
        Assert.False(Host.Files.Exists(SecureFile));

        CustomPlayerPrefs.SetInt("other", 1);
        CustomPlayerPrefs.Flush();
        Restart();
        Assert.False(Host.Files.Exists("PlayerPrefs.txt"));
        Assert.Equal(7, CustomPlayerPrefs.GetInt("good"));
    }

    [Fact]
    public void Damaged_files_read_as_empty()
    {
        Host.Files.WriteAllText(SecureFile, "not Base64");
        Host.Files.WriteAllText("MasterCache.txt", KnownCache[..20]);
        Assert.Equal("", UserConfig.GetResourceHash());
        Assert.Equal("", CustomPlayerPrefs.GetMasterAPICache("card/list"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_files_and_is_made_up_for()
    {
        Save("old");
        // Directories under these names stop the .part files from being created, so the writes
        // fail before the real files are touched.
        string[] obstacles = [SecureFile + ".part", "MasterCache.txt.part"];
        Array.ForEach(obstacles, Host.Files.CreateDirectory);
        var before = Host.Files.ReadAllText(SecureFile) + Host.Files.ReadAllText("MasterCache.txt");

        // The exception comes from SetResourceHash at the end of Save. The cache flush before it
        // must fail quietly, or "new" would never have been set as the hash that is expected
        // below.
        Assert.ThrowsAny<SystemException>(() => Save("new"));
        Assert.Equal(before, Host.Files.ReadAllText(SecureFile) + Host.Files.ReadAllText("MasterCache.txt"));

        Array.ForEach(obstacles, Host.Files.DeleteDirectory);
        // No value is set again: both flushes must still know that their last write failed.
        CustomPlayerPrefs.FlushMasterAPICache();
        CustomPlayerPrefs.Flush();
        Restart();
        Assert.Equal(("new", "new"), (UserConfig.GetResourceHash(), CustomPlayerPrefs.GetMasterAPICache("key")));

        static void Save(string value)
        {
            CustomPlayerPrefs.SetMasterAPICache("key", value);
            CustomPlayerPrefs.FlushMasterAPICache();
            UserConfig.SetResourceHash(value);
        }
    }

    [Fact]
    public void A_failed_encipherment_keeps_the_old_file()
    {
        UserConfig.SetResourceHash("old");
        // This key makes the enciphering fail. Unlike a failed write, it does not throw out of
        // SetResourceHash, and the new value is lost. Restart builds a host with the usual
        // settings, which can read the old file.
        Host.Container.Bind(AppSettings.Current with { StoreKey = "\u0001\u0001\u0001\u0001\u0001\u0001\u0001\u0001" });
        UserConfig.SetResourceHash("new");
        Restart();
        Assert.Equal("old", UserConfig.GetResourceHash());
    }

    [Fact]
    public void A_new_player_keeps_the_identity_and_loses_the_rest()
    {
        var identity = UserIdentifier.GetUUID();
        UserConfig.SetPlayerName("Wren");
        UserConfig.SetFriendSearchCode("123");
        UserConfig.SetLastStoryKind(2);
        UserConfig.SetLastMypageRoundModalValue(4);
        UserConfig.ClearByInitUser();
        Restart();

        Assert.Equal(identity, UserIdentifier.GetUUID());
        Assert.Equal(("", ""), (UserConfig.GetPlayerName(), UserConfig.GetFrinendSearchCode()));
        // The story kind survives along with the identity, while the modal value falls back to -1.
        Assert.Equal((2, -1), (UserConfig.GetLastStoryKind(), UserConfig.GetLastMypageRoundModalValue()));
    }

    /// <summary>
    /// The three cases are no Base64, Base64 that is far too short, and a text of the right length
    /// with an altered beginning.
    /// </summary>
    [Theory]
    [InlineData("not Base64")]
    [InlineData("AAAA")]
    [InlineData("AAAAvvf6aTBt10iuzmC4CtZB5+W0I+DyV4ic14spZkkdBp9WLOo7iZDBOD3rr7I1")]
    public void A_damaged_identity_is_reported_and_never_replaced(string stored)
    {
        Host.Preferences.SetString(IdentityKey, stored);
        Assert.Throws<DamagedIdentityException>(UserIdentifier.GetUUID);
        Assert.Equal(stored, Host.Preferences.GetString(IdentityKey));
    }

    /// <summary>
    /// The cases are broken JSON, JSON that is no object, and a sound object that has no identity
    /// in it.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("{\"player_name\":\"Wren\"}")]
    public void An_identity_lost_with_its_file_is_reported_before_the_next_start_makes_a_new_one(string damaged)
    {
        var first = UserIdentifier.GetUUID();
        Host.Files.WriteAllText(Engine.Preferences.FileName, damaged);
        Restart();
        Assert.Contains("damaged-1", Assert.Throws<DamagedIdentityException>(UserIdentifier.GetUUID).Message);
        // The error repeats for as long as this host runs, so a second call cannot slip through
        // and create an identity.
        Assert.Contains("damaged-1", Assert.Throws<DamagedIdentityException>(UserIdentifier.GetUUID).Message);
        Assert.Equal(damaged, Host.Files.ReadAllText($"{Engine.Preferences.FileName}.damaged-1"));

        // Only the start that found the damage reports it. The next one makes a new identity,
        // which must then last.
        Restart();
        var next = UserIdentifier.GetUUID();
        Restart();
        Assert.Equal(next, UserIdentifier.GetUUID());
        Assert.NotEqual(first, next);
    }

    [Fact]
    public void Preferences_cleared_on_purpose_give_a_new_identity_without_complaint()
    {
        var first = UserIdentifier.GetUUID();
        Restart();
        // Removal through the API is no damage, so GetUUID makes a new identity here instead of
        // throwing.
        Host.Preferences.DeleteAll();
        UserConfig.SetPlayerName("Wren");
        Step();
        var next = UserIdentifier.GetUUID();
        Restart();
        Assert.Equal(next, UserIdentifier.GetUUID());
        Assert.NotEqual(first, next);
    }
}
