namespace App.Api;

/// <summary>The route codes of the main story.</summary>
public static class RouteType
{
    public static bool IsCommon(string? route) => route is null or "" or "0";

    public static bool IsRouteA(string? route) => route == "a";

    public static bool IsRouteB(string? route) => route == "b";

    public static Route GetRoute(string? route) => IsRouteA(route) ? Route.RouteA : IsRouteB(route) ? Route.RouteB : Route.Common;

    /// <summary>The stretches of a story: before the branch, the two routes, and the epilogue for clearing both.</summary>
    public enum Route
    {
        Common,
        RouteA,
        RouteB,
        Comp,
    }
}
