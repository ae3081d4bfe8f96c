/*
 * Spells the JSON member names by which ResponseEnvelope takes an answer apart and Response and
 * WWWClient read its header, so a wrong value compiles and only makes the lookup miss.
 */
namespace Velora.Http;

/// <summary>The keys of the answer envelope.</summary>
public static class ResponseBodyKey
{
    public const string Header = "header";
    public const string Status = "status";
    public const string ErrorName = "error_name";
    public const string ErrorMessage = "error_msg";
    public const string MasterHash = "master_hash";
    public const string ResourceHash = "resource_hash";
    public const string Timestamp = "timestamp";
    public const string TimeZoneOffset = "timezone_offset";
    public const string StaminaMaxSchedule = "stamina_max_schedule";
    public const string UserCacheAtPerAll = "user_cache_at_per_all";
    public const string UserCacheAtPerUser = "user_cache_at_per_user";
    public const string InTutorial = "in_tutorial";
    public const string Response = "response";
    public const string Action = "action";
    /// <summary>
    /// May be absent from an entry, which then carries null, whereas a missing action makes Parse
    /// return null.
    /// </summary>
    public const string Data = "data";
}
