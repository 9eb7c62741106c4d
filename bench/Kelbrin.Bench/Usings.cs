global using Kelbrin.Platform.Hosting.Headless;
