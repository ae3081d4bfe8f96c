/*
 * Checks that the server copes with a large stored document and that its own JSON writer agrees
 * with JsonSerializer. The first test stores a picture of 270,000 characters, then changes a small
 * field beside it while LargeRentals listens for big buffers taken from the shared array pool. The
 * second compares the bytes of both writers for values of different shapes.
 */
using System.Diagnostics.Tracing;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class LargeDocumentTests : SmallWorldTest
{
    // About the size of the two closet pictures that a player who has dressed up keeps.
    private static readonly string Picture = string.Concat(Enumerable.Repeat("iVBORw0KGgoAAAANSUhEUgAA+/=", 10_000));

    [Fact]
    public void A_large_document_is_read_changed_and_saved_whole_without_borrowing_large_pooled_buffers()
    {
        Game.User("user/access");
        Game.Server.WithPlayer(context => context.State<Closet>().Thumbnail = Picture);

        // Starts listening only after the picture is stored, so the rentals recorded are those of
        // the change and the read that follow.
        using var borrowed = new LargeRentals();
        Game.Server.WithPlayer(context => context.State<Closet>().SmallThumbnail = "small");
        var closet = Game.Server.WithPlayer(context => context.State<Closet>());

        Assert.Empty(borrowed.Sizes);
        Assert.Equal((Picture, "small"), (closet.Thumbnail, closet.SmallThumbnail));
    }

    [Fact]
    public void Answers_are_written_as_the_serializer_writes_them()
    {
        // Mixes quotes, markup, a line separator and an emoji, which JSON writers may escape in
        // different ways, with a text far longer than 64 KB.
        var answer = new JsonObject { ["text"] = "é \"quoted\" <b> & \u2028 😀", ["picture"] = Picture };
        object[] values =
        [
            new { Name = "Wren", Flag = true, Missing = (string?)null, Nested = new { Count = 3, Off = false } },
            answer,
            new List<object> { 1, "two", new { Three = 3.5 } },
        ];

        foreach (var value in values)
        {
            Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), ServerJson.Options), ServerJson.ToUtf8(value));
        }
    }

    /// <summary>The sizes of the buffers of 64 KB or more that this thread borrows from the shared pool while it listens.</summary>
    private sealed class LargeRentals : EventListener
    {
        private const int LargeBytes = 64 << 10;
        /// <summary>
        /// Must be set by an initializer, as Sizes is: these run before the base constructor, which
        /// can already call OnEventSourceCreated for sources that exist.
        /// </summary>
        private readonly int thread = Environment.CurrentManagedThreadId;

        public List<int> Sizes { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            // Rentals are reported at the verbose level, so a lower level would leave the list
            // empty whatever was borrowed.
            if (source.Name == "System.Buffers.ArrayPoolEventSource") EnableEvents(source, EventLevel.Verbose);
        }

        // The pool reports each rental on the thread that rents.
        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventName != "BufferRented" || Environment.CurrentManagedThreadId != thread) return;
            if (written.Payload?[1] is int size && size >= LargeBytes) Sizes.Add(size);
        }
    }
}
