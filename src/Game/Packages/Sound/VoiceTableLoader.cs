/*
 * Reads the voice table's JSON in the background and completes it with rows from a master request.
 * LoadMaster should follow LoadTable's callback, because while Table is null the master's rows are
 * dropped. Both callbacks also run when the text is missing or the request did not succeed, so
 * they signal the end, not success.
 */
namespace App.Packages;

/// <summary>Reads the shipped voice table, holds it for the run, and completes it from the voice master.</summary>
internal sealed class VoiceTableLoader : Node
{
    private const string HardCodeVoiceConfig = "Common/Data/hardcode_voice_table.json";

    public VoiceTable? Table { get; private set; }

    public void LoadTable(Action? callback)
    {
        var builtIn = Host.BuiltIn;
        Host.RunInBackground(() => builtIn.TryReadAllText(HardCodeVoiceConfig)).Then(text =>
        {
            if (text.Result is null) Log.Missing($"voice table {HardCodeVoiceConfig}");
            Table = text.Result is null ? null : new VoiceTable(text.Result);
            callback?.Invoke();
        });
    }

    public void LoadMaster(Action? callback) => StartTask(RequestMaster(callback));

    private IEnumerator RequestMaster(Action? callback)
    {
        var request = new VoiceMstRequest();
        yield return request.Request();
        Table?.ApplyVoiceMaster(request.IsSucceeded ? ApiRequestManager.Instance.GetMasterClassData<VoiceMst>() : null);
        callback?.Invoke();
    }
}
