// Some engine tests change what the whole process shares (the audio backend's factory, the sorting layers'
// order), so the engine's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
