namespace Plumtrack.Game;

/// <summary>How the partner and the followers make way for the jet and climb into the jelly ball.</summary>
static class FollowerSlide
{
    const float Seconds = 1;
    const float OffScreenX = -300;
    const int BallSpread = 15;

    extension(PositionInOutControler slide)
    {
        /// <param name="y">The height it is set down at when it gets there; the slide itself keeps its height.</param>
        public void LeaveScreen(SceneObject follower, float y) =>
            slide.Begin(follower, new Vector3(OffScreenX, y, follower.Z), Seconds);

        public void EnterBall(SceneObject follower)
        {
            var ball = Track.Runner.Transform.Position;
            slide.Begin(follower, new Vector3(ball.X + Rng.Range(-BallSpread, BallSpread), ball.Y, follower.Z), Seconds);
        }

        /// <summary>One step of the slide, level with the runner.</summary>
        public void ProcessBesideRunner()
        {
            slide.Process();
            slide.TatgetTransform.Y = Track.Runner.Transform.Y;
        }
    }
}
