// Whole-scene tests wake the ad facade's static instance and write the sensitivity holder's static
// value, which the facade and holder tests check; the classes therefore run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
