/*
 * Builds tweens that carry a node's property, or any number, from its present value to a target.
 * The float methods go through TweenFrom and the vector and colour ones straight to Blend, which
 * makes the tween. The new tween registers itself with the host's runner, so it plays without a
 * further call, and nothing here ends an earlier tween of the same property.
 */
namespace Velora.Engine;

/// <summary>Ready-made tweens. Each starts from the value the property has when the tween begins.</summary>
public static class Tweens
{
    extension(Node node)
    {
        /// <summary>Runs a number from one value to another.</summary>
        public Tween TweenValue(float from, float to, float seconds, Action<float> apply) => node.TweenFrom(() => from, to, seconds, apply);

        public Tween FadeTo(float alpha, float seconds) => node.TweenFrom(() => node.Alpha, alpha, seconds, value => node.Alpha = value);

        public Tween MoveToX(float x, float seconds) => node.TweenFrom(() => node.X, x, seconds, value => node.X = value);

        public Tween MoveToY(float y, float seconds) => node.TweenFrom(() => node.Y, y, seconds, value => node.Y = value);

        // Degrees are blended as plain numbers, not by the shorter way round: from 350 to 10 the
        // node turns back through 340 degrees.
        public Tween RotateTo(float degrees, float seconds) =>
            node.TweenFrom(() => node.Rotation, degrees, seconds, value => node.Rotation = value);

        public Tween MoveTo(Vector2 position, float seconds) =>
            node.Blend(() => node.Position, position, seconds, Vector2.Lerp, value => node.Position = value);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            node.Blend(() => node.Scale, scale, seconds, Vector2.Lerp, value => node.Scale = value);

        public Tween TintTo(Color tint, float seconds) =>
            node.Blend(() => node.Tint, tint, seconds, Color.Lerp, value => node.Tint = value);

        /// <summary>Ends every tween and sequence that belongs to the node.</summary>
        public void KillTweens(bool complete = false) => node.Host.Tweens.Of(node).ForEach(tween => tween.Kill(complete));

        private Tween TweenFrom(Func<float> read, float to, float seconds, Action<float> write) =>
            node.Blend(read, to, seconds, float.Lerp, write);

        private Tween Blend<T>(Func<T> read, T to, float seconds, Func<T, T, float, T> lerp, Action<T> write) => new(node, seconds, () =>
        {
            // This runs once, when the delay is over, so a tween queued behind another starts
            // where that one left the property, and repeated runs reuse the same start.
            var from = read();
            // Eased progress may pass 1, and float.Lerp does not clamp it: OutBack gives about
            // 1.088 at half time, so a move from 0 to 10 is then near 10.88.
            return progress => write(lerp(from, to, progress));
        });
    }
}
