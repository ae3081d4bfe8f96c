=== story
@outline The engine's fire has burned for ninety years, and now it is failing. Her driver jokes, and does not sleep, and will not say what he did four winters ago. You have a key labelled "For when it's cold".
@fork 24 24
@epilogue 38 38
@route-bonus gem 100, story_ticket 5
@both-bonus card0205

=== outline
[place engine night; music everyday; weather embers]
tobiah smile gesture: Ninety years, this fire's been in. Every lantern on the train is lit from it. Go on, warm your hands on some history.
[sound knock; music mystery]
Somewhere under our feet, something knocked. Three times, then twice.
tobiah laugh: That's the, ah. That's the knocker. All the best engines have one.
me: When did you last get off this train?
tobiah sad: She doesn't like to be left.
He said it lightly, but he was watching the flames the way you watch someone breathe in a hospital.
In my pocket was a small iron key, with a label in an old woman's writing: "For when it's cold."

=== ending
[movie mv_ending]

=== lines
greeting: Tobiah. I'd shake hands, but you'd be wearing it all week.
greeting: Best seat on the train's up front. It's a bucket, but it's the best.
chosen: Me? Ha! Hear that, Dorothea? Best behaviour.
normal: You've a smut on your nose. / No, leave it. Makes you look like staff.
normal: Two pulls on the whistle means cows. Three means I saw you at the window.
normal: Dorothea's been asking after you, %NAME%. All right, it was me.
morning: Morning! Egg? I do them on the shovel.
afternoon: Long straight, sun on the rails. Come and be idle at me.
evening: Lamps are lit. This is when she looks her best, and knows it.
night: Still up? Come in by the fire. I'll keep the bumps small.
birthday: Happy birthday! I'd put candles on something, but it's all on fire already.
unlock: I slept eight hours last night. / Dreamt about you for six. The rest was valves.
close: I've wiped the bucket for you. That's practically a throne.
closer: Funny. I used to look at the fire when I wanted to feel warm.
close: Shovel or sandwich? You can't have both. Fine, you can have both.
closer: She runs smoother with you aboard. So do I.
task-done: Full head of steam! Off we go.
task-short: Needs a bit more coal yet. No rush.
