/*
 * Finds the concrete requests by reflection, calls each operation that returns a RequestTask with
 * sample arguments, and describes the stages of the task without running it. The first test
 * compares these rows with the lines of catalogue.txt. The second uses the same tasks to look for
 * user calls with parameters whose answers are still kept by type. ArgumentsFor and SamplesFor
 * supply the arguments, Prepared the request, and the Describe overloads build a row from task to
 * stage to call.
 */
using System.Reflection;
using App.Api;
using App.Events;
using Velora.Http;

namespace Velora.Game.Tests;

/// <summary>Holds every operation of every request against catalogue.txt, the table of what the client says to the server.</summary>
public sealed class CatalogueTests : ConnectedTest
{
    [Fact]
    public void Every_request_sends_the_batches_of_the_table()
    {
        // Only lines starting with # are left out, so a blank line would count as a row.
        var table = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Api", "Requests", "catalogue.txt"))
            .Where(line => !line.StartsWith('#'));

        var sent = Requests().SelectMany(RowsOf);

        // The order counts too: requests by type name and operations by signature, both ordinal. A
        // row for a new operation has to go in at its sorted place.
        Assert.Equal(table, sent);
    }

    /// <summary>An action left unmarked is kept and read by type, so a call's answer would stand in for another call's.</summary>
    [Fact]
    public void Every_user_action_that_a_request_sends_with_parameters_is_marked_as_picked_by_them()
    {
        // Their parameters describe the device, not what comes back, which is the player's own.
        string[] namingTheDevice = ["user/gamestart", "reward/info"];

        // Each call gets its own prepared request, so what one operation leaves in its object
        // cannot reach the next. One sample that brings parameters into a call is enough for its
        // action to be checked.
        var unmarked = Requests()
            .SelectMany(type => type.GetMethods().Where(method => method.ReturnType == typeof(RequestTask)).SelectMany(operation =>
                ArgumentsFor(operation).Select(arguments => (RequestTask)operation.Invoke(Prepared(type), arguments)!)))
            .SelectMany(task => task.Stages.Select(stage => stage.ToRequestData()).Where(batch => !batch.IsMasterApi))
            .SelectMany(batch => batch.RequestParams)
            .Where(call => call.ApiParameters.Count > 0 && EndpointTable.IsKeptByType<UserApi>(call.ActionName, hasParameters: true))
            .Select(call => call.ActionName)
            .Distinct()
            .Except(namingTheDevice);

        Assert.Empty(unmarked);
    }

    /// <summary>
    /// AnyUserApiRequest takes an ActionRunnerInfo, for which SamplesFor has no arm; the array from
    /// its last arm would make Invoke throw.
    /// </summary>
    private static IEnumerable<Type> Requests() => typeof(StagedRequest).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(StagedRequest)) && !type.IsAbstract && type != typeof(AnyUserApiRequest))
        .OrderBy(type => type.Name, StringComparer.Ordinal);

    /// <summary>A row for each operation, and another for each choice of flags and kinds that changes what it sends.</summary>
    private static IEnumerable<string> RowsOf(Type type) => type.GetMethods()
        .Where(method => method.ReturnType == typeof(RequestTask))
        .OrderBy(method => method.ToString(), StringComparer.Ordinal)
        .SelectMany(operation => ArgumentsFor(operation)
            .Select(arguments => (Arguments: arguments, Sent: Describe((RequestTask)operation.Invoke(Prepared(type), arguments)!)))
            .GroupBy(run => run.Sent, run => string.Join(' ', run.Arguments.Where(argument => argument is bool or Enum or StoryEventApi)))
            .Select(runs => $"{type.Name}.{operation.Name}({string.Join(", ", runs)}): {runs.Key}"));

    /// <summary>
    /// Some requests take their data in a separate call before Request, as PartyMinigameExecRequest
    /// does with CreateRequestData. That call is made once with the first set of samples, so flags
    /// are false and enums have their first value; its other choices do not appear in the table.
    /// </summary>
    private static object Prepared(Type type)
    {
        var request = Activator.CreateInstance(type)!;
        var preparation = type.GetMethod("CreateRequestData") ?? type.GetMethod("AddDeckInfo");
        preparation?.Invoke(request, ArgumentsFor(preparation).First());
        return request;
    }

    /// <summary>
    /// Builds every combination of samples, one parameter at a time. It starts from a single empty
    /// array, so an operation without parameters is still called once, and one with a text and two
    /// flags is called 1 x 2 x 2 = 4 times.
    /// </summary>
    private static IEnumerable<object[]> ArgumentsFor(MethodInfo operation) => operation.GetParameters().Aggregate(
        (IEnumerable<object[]>)[[]],
        (soFar, parameter) => soFar.SelectMany(_ => SamplesFor(parameter), (earlier, sample) => (object[])[.. earlier, sample]));

    /// <summary>
    /// A text is its parameter's own name and a number its position plus one, so a row shows which
    /// argument ended up under which key. The boxed int also serves long parameters, since
    /// reflection widens it. A type not named here falls to the last arm and gets worn items, so a
    /// new kind of parameter needs an arm of its own. The positions 12.9 and -12.9 show what
    /// becomes of a fraction on either side of zero.
    /// </summary>
    private static object[] SamplesFor(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(string) => [parameter.Name!],
        var type when type == typeof(int) || type == typeof(long) => [parameter.Position + 1],
        var type when type == typeof(bool) => [false, true],
        var type when type == typeof(IEnumerable<string>) => [new List<string> { "a", "b" }],
        var type when type == typeof(IEnumerable<int>) => [new[] { 5, 7 }],
        var type when type == typeof(IEnumerable<long>) => [new[] { 5L, 7L }],
        { IsEnum: true } type => [.. Enum.GetValues(type)],
        var type when type == typeof(StoryEventApi) => [.. EventKinds.All.Select(row => row.Stories).OfType<StoryEventApi>()],
        _ => [new[] { new AvatarSaveRequest.WornItem(5, 12.9f, -12.9f, 3, 90, ReverseFlg: true, HideFlg: false) }],
    };

    /// <summary>
    /// Stages are joined by " &gt; " in the order they run, and each recoverable code follows as "
    /// !code".
    /// </summary>
    private static string Describe(RequestTask task) =>
        string.Join(" > ", task.Stages.Select(Describe)) + string.Concat(task.RecoverableCodes.Select(code => $" !{code}"));

    private static string Describe(RequestStage stage)
    {
        var batch = stage.ToRequestData();
        // Only departures from the usual are marked: a bare "user" is a batch with both checks on
        // whose stage stores its answers and reports success.
        var marks = (batch.IsAppVersionUpCheck ? "" : "-version") + (batch.IsResourceHashCheck ? "" : "-resources")
            + (stage.StoresAnswers ? "" : "-store") + (stage.ReportsSuccess ? "" : "-callback");
        return $"{(batch.IsMasterApi ? "master" : "user")}{marks} {string.Join(' ', batch.RequestParams.Select(Describe))}";
    }

    private static string Describe(RequestParam call)
    {
        // The user agent is swapped for a fixed word, so a row does not depend on what
        // MakeUserAgentString gives where the test runs. A "?" marks a call that the cache may
        // answer, and empty parameters are left out.
        var data = call.SerializeParameters().Replace(CustomUserAgent.MakeUserAgentString(), "agent");
        return call.ActionName + (call.IsUseCacheUserApi ? "?" : "") + (data == "{}" ? "" : $"={data}");
    }
}
