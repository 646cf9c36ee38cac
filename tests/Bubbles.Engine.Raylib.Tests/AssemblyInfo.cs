// The window and the audio device are one per process, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
