global using App.Api;
global using Velora.Core;
global using Velora.Engine;
