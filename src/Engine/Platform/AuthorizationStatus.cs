namespace Velora.Engine;

/// <summary>Whether the player allows tracking across applications.</summary>
public enum AuthorizationStatus
{
    NotAvailable = -1,
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
