// Runs before a page's own scripts. `host` holds the few functions that the game offers; only texts pass through them.
(function (host) {
  const define = (name, value) => Object.defineProperty(globalThis, name, { value, configurable: true, writable: true });

  define('Velora', Object.freeze({ call: message => host.post(String(message)) }));

  const storage = {
    getItem: key => host.read(String(key)),
    setItem: (key, value) => {
      if (host.write(String(key), String(value))) return;
      const refused = new Error(`Setting the value of '${key}' exceeded the quota.`);
      refused.name = 'QuotaExceededError';
      throw refused;
    },
    removeItem: key => host.remove(String(key)),
    clear: () => host.clear(),
  };
  define('localStorage', new Proxy(storage, {
    get: (methods, key) => methods[key] ?? storage.getItem(key) ?? undefined,
    set: (_, key, value) => (storage.setItem(key, value), true),
  }));

  // Timers follow the game's clock and fire on its thread.
  const timers = new Map();
  let now = 0;
  let lastId = 0;
  // The game sleeps until the earliest timer is due, so it is told whenever that changes.
  let toldDue = Infinity;
  const tell = () => {
    let due = Infinity;
    for (const timer of timers.values()) due = Math.min(due, timer.due);
    if (due !== toldDue) host.due(toldDue = due);
  };
  const schedule = repeats => (action, delay, ...args) => {
    delay = Math.max(Number(delay) || 0, 0);
    timers.set(++lastId, { action, args, delay, repeats, due: now + delay });
    tell();
    return lastId;
  };
  for (const name of ['setTimeout', 'requestAnimationFrame', 'requestIdleCallback']) define(name, schedule(false));
  define('setInterval', schedule(true));
  for (const name of ['clearTimeout', 'clearInterval', 'cancelAnimationFrame', 'cancelIdleCallback']) {
    define(name, id => { timers.delete(id); tell(); });
  }

  // Markup that a script sets is parsed at once on the game's thread, where nothing can stop the parser, and parsing some shapes grows
  // with the square of their tags: so a script may set only so many tags at a time.
  const guard = (prototype, name, at) => {
    const own = Object.getOwnPropertyDescriptor(prototype, name);
    if (own?.set) {
      Object.defineProperty(prototype, name, { ...own, set(markup) { own.set.call(this, host.markup(String(markup))); } });
    } else if (typeof own?.value === 'function') {
      const call = own.value;
      Object.defineProperty(prototype, name, { ...own, value(...texts) { texts[at] = host.markup(String(texts[at])); return call.apply(this, texts); } });
    }
  };
  for (const name of ['innerHTML', 'outerHTML']) guard(Element.prototype, name);
  guard(Element.prototype, 'insertAdjacentHTML', 1);
  for (const name of ['write', 'writeln']) guard(Document.prototype, name, 0);

  // A string made in one step holds the game's thread until it is whole, so no such string is longer than this, as a browser has a
  // longest string; a longer one is refused as a browser refuses it.
  const longest = 1 << 24;
  for (const name of ['repeat', 'padStart', 'padEnd']) {
    const make = String.prototype[name];
    Object.defineProperty(String.prototype, name, {
      value: function (count, ...rest) {
        if ((name === 'repeat' ? String(this).length * count : count) > longest) throw new RangeError('Invalid string length');
        return make.call(this, count, ...rest);
      },
      configurable: true,
      writable: true,
    });
  }

  // These would run on other threads.
  for (const name of ['Worker', 'MessageChannel']) define(name, undefined);

  // The timers that fall due run until the frame's script time is spent; the others stay due for the next frame.
  return function advance(milliseconds, budget) {
    host.begin();
    now += milliseconds;
    let fired = false;
    // The longest waiting first, so that timers left for the next frame are not passed over again.
    for (const [id, timer] of [...timers].sort(([, one], [, other]) => one.due - other.due)) {
      if (timer.due > now || !timers.has(id)) continue;
      if (fired && host.spent() >= budget) break;
      if (timer.repeats) timer.due = now + timer.delay;
      else timers.delete(id);
      fired = true;
      if (typeof timer.action === 'function') timer.action(...timer.args);
      else (0, eval)(String(timer.action));
    }
    tell();
    return fired;
  };
})
